/*
 * Checks the daily quests: which deeds advance them, when they pay, when progress is reported and
 * which kinds a player may be given. A quest is written as type, target, count, required count,
 * claimed flag and reward, so P-1-5-5-1-Easy is a finished and claimed quest for prey 1. SetQuests
 * replaces the board with known quests, after which sessions do the deeds and the stored or
 * replied quests are compared.
 */
namespace Pellumar.Server.Tests;

public class QuestTests : ServerTest
{
    Task SetQuests(params string[] quests) => Arrange(player => player.Account.Quests = [.. quests.Select(text => Quest.TryParse(text)!)]);

    [Fact]
    public async Task Each_kind_of_deed_counts_for_its_own_quests()
    {
        var friend = await Join("bo");
        await Befriend(Game, friend);
        var gift = Gift.OfKoi(friend.Uid, "", new KoiData(), 1);
        // The same koi sent by the maker instead of the friend. Both are claimed, but the R quest
        // must end at 1.
        var prize = gift with { SenderUid = Gift.MakerUid };
        await Arrange(player =>
        {
            player.Account.Slots = 9;
            player.Account.Inbox = [gift, prize];
            player.Account.Koi[0].Data.Gems = Nursery.FreshGems(player, 5);
            AddEgg(player, new KoiLook(2, 0, 0), new KoiLook(2, 0, 0));
        });
        Server.Pass(3600);
        var rows = GemProgress.Parse((await Record()).Koi[0].Data.Gems, Server.Documents.Gems).Rows;
        var (prey, colour, crafts) = (rows[0].first, GemDataClass.GemColourFromID(rows[0].result.id), rows[1].first.Required);
        string[] tasks = ["H-2", "H-3", $"P-{prey.id}", $"C-{colour}", "T-0", "A-0", "E-0", "M-0", "G-0", "R-0"];
        // With 99 required, no quest completes, so the counts can be read without a cap.
        await SetQuests([.. tasks.Select(task => task + "-0-99-0-Easy")]);

        await Swim(20); // while the new pond fills
        var session = await Session("HATCH|1", $"CRAFT|0^{crafts}", "CRAFT|1", "OPEN_TREASURE|1^1^2^0", $"CLAIM_INBOX_ITEM|{gift}", $"CLAIM_INBOX_ITEM|{prize}");
        await Send(session with { Food = [.. rows[0].Inputs.Select(input => (input.id, input.Required * crafts))] });
        await Game.Ask("SendGiftRequest", ("var4", friend.Uid), ("var5", "2"));
        // A finished portal gem lets the koi ascend, which advances A and provides the awaken that
        // the essence claim uses. That one claim of 13 advances both E and M.
        await Arrange(player => player.Account.Koi[0].Data.Gems = "2-1");
        await Act("OPEN_PORTAL", "CLAIM_ESSENCE|13");

        Assert.Equal([1, 0, prey.Required * crafts, crafts, 1, 1, 13, 13, 1, 1], (await Record()).Quests.Select(quest => quest.Current));
    }

    [Fact]
    public async Task A_quest_pays_once_it_is_complete_whatever_count_the_claim_carries_and_only_once()
    {
        await SetQuests("P-1-0-5-0-Easy", "P-2-0-1-0-Hard", "P-3-0-1-0-Hard", "F-0-0-3-0-Bonus");
        // The text claims 5 of 5, but the server has counted none, so the pearls stay at 20.
        await Act("CLAIMTASK|P-1-5-5-0-Easy");
        Assert.Equal(20, (await Record()).Pearls);

        // Prey 1 and 2 are the koi's own, and 3 swims on from the portal level that it left.
        await Arrange(player => player.Account.CurrentKoi().FormerPrey = [3]);
        // Here the claim says 0, but the food in the same session completes the quest, so it pays,
        // and the repeat does not. The claim for prey 2 names another reward than the board does
        // and leaves that quest unclaimed.
        var reply = await Send(await Session("CLAIMTASK|P-1-0-5-0-Easy", "CLAIMTASK|P-1-0-5-0-Easy", "CLAIMTASK|P-2-0-1-0-Bonus") with
        {
            Food = [(1, 9), (2, 1), (3, 1)],
        });
        // Nine of prey 1 are capped at 5. The bonus counts completed quests, claimed or not, so it
        // stands at 3.
        Assert.Equal("P-1-5-5-1-Easy,P-2-1-1-0-Hard,P-3-1-1-0-Hard,F-0-3-3-0-Bonus", reply["chal"]);
        Assert.Null((await Act())["chal"]);

        Server.Pass(Day);
        Assert.DoesNotContain("-1-Easy", (await Act())["chal"] ?? throw new InvalidOperationException("The new day was not pushed."));
        // The finished bonus was left unclaimed, so it can still be paid after the day has
        // changed.
        await Act("CLAIMTASK|F-0-0-3-0-Bonus");
        Assert.Equal(20 + Pond.Rewards["challengeEasy"].Pearls + Pond.Rewards["challengeBonus"].Pearls, (await Record()).Pearls);
    }

    [Fact]
    public async Task A_hatch_is_not_reported_until_the_game_has_counted_it_too()
    {
        await SetQuests("H-0-0-2-0-Easy");
        await Arrange(player => AddEgg(player));
        Server.Pass(3600);

        // The hatch is missing from its own reply and is reported by a plain request 20 seconds
        // later.
        Assert.Null((await Act("HATCH|1"))["chal"]);
        Server.Pass(20);
        Assert.Equal("H-0-1-2-0-Easy", (await Act())["chal"]);
    }

    [Fact]
    public async Task Quests_ask_only_for_what_this_player_can_do()
    {
        async Task<string> TypesOfManyDays()
        {
            var quests = new List<Quest>();
            // The types drawn vary, so the board is gathered over many days until each possible
            // type can be expected to have turned up. The exact comparisons below rely on that.
            for (int day = 0; day < 40; day++)
            {
                Server.Pass(Day);
                await Act();
                var board = (await Record()).Quests;
                Assert.Equal((4, "F-0-0-3-0-Bonus"), (board.Count, board[3].ToString()));
                quests.AddRange(board);
            }

            Assert.All(quests, quest => Assert.True(quest.Required > 0 && Pond.Rewards.ContainsKey(quest.RewardName)));
            return string.Concat(quests.Select(quest => quest.Type).Distinct().Order());
        }

        Assert.Equal("ACFPT", await TypesOfManyDays());
        await Arrange(player =>
        {
            (player.Account.Dragons[0], player.Account.Awakens, player.Account.Slots) = (1, 1, 9);
            player.Account.Inbox.Add(Gift.OfKoi("nbo", "", new KoiData(), 1));
            AddKoi(player);
            AddEgg(player);
        });
        // The awaken, the spare koi and the egg bring in E and H. In the last round C, E and P
        // drop out, and G, M and R appear.
        Assert.Equal("ACEFHPT", await TypesOfManyDays());
        await Befriend(Game, await Join("bo"));
        await Arrange(player => (player.Account.Essence, player.Account.Koi[0].Data.Gems) = (Pond.MyPondUnlockEssence - 5, "2-1"));
        Assert.Equal("AFGHMRT", await TypesOfManyDays());
    }
}
