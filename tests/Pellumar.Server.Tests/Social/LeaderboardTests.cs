/*
 * Checks the leaderboard against a plain recount of the stored accounts. The test fills the store
 * with one signed-in player and seventy others, then applies rounds of changes, and after each
 * round asks for the board over the wire and works out the expected ranks afresh. Because rounds
 * build on each other, a rank that went wrong in one of them would show in that round or a later
 * one.
 */
namespace Pellumar.Server.Tests;

public class LeaderboardTests : ServerTest
{
    /// <summary>
    /// More games than the board shows, many of them tied, gain and lose points, link and unlink. Every rank, a leader's and the
    /// player's far below them, stays one more than the number of linked games with more points.
    /// </summary>
    [Fact]
    public async Task Ranks_stay_true_and_ties_shared_as_points_change()
    {
        var others = Enumerable.Range(0, 70).Select(i => $"m{i:D22}").ToList();
        await Server.Running.Store.RunAsync(store =>
        {
            var device = store.FindDevice(Game.DeviceId)!;
            store.SignIn(device, "games", store.AddIdentity("Ada", "hash")!, new PassphraseProof([1], [2]));
            store.EditAccount(Game.Uid)!.GamesId = "1";
            // Every ninth account starts unlinked, which leaves 62 of the 70 linked, and points
            // run from 0 to 70 in tens, so that many tie.
            foreach (var (uid, i) in others.Select((uid, i) => (uid, i)))
            {
                var account = new Account { Uid = uid };
                store.AddAccount(account);
                (account.GamesId, account.DragonPoints) = (i % 9 == 0 ? null : $"{i}", 10 * (i % 8));
            }
        });

        (int, string)[][] changes =
        [
            [],
            [(0, "points 70"), (1, "points 0"), (-1, "points 30")],
            [(2, "unlink"), (3, "unlink"), (9, "link"), (-1, "points 71")],
            [(4, "points 500"), (5, "points 500"), (6, "points 499"), (-1, "points 0")],
            [(4, "unlink"), (7, "points 0"), (-1, "unlink")],
        ];
        // The first round is empty and checks the board as filled. An index of -1 means the
        // player; the others count into the list.
        foreach (var step in changes)
        {
            await Server.Running.Store.RunAsync(store =>
            {
                foreach (var (who, change) in step)
                {
                    var account = store.EditAccount(who < 0 ? Game.Uid : others[who])!;
                    switch (change.Split(' '))
                    {
                        case ["points", var points]:
                            account.DragonPoints = int.Parse(points);
                            break;
                        case ["unlink"]:
                            account.GamesId = null;
                            break;
                        default:
                            account.GamesId = "linked";
                            break;
                    }
                }
            });

            var linked = await Server.Running.Store.RunAsync(store =>
                others.Append(Game.Uid).Select(uid => store.ReadAccount(uid)!).Where(account => account.GamesId is not null).ToList());
            // Ties share a rank and the next one skips: points of 70, 70 and 60 rank 1, 1 and 3.
            string Rank(int points) => $"{1 + linked.Count(account => account.DragonPoints > points)}";
            var board = await AskAccount(Game, "leaderboard", service: "games");
            var leaders = board.GetProperty("leaders").EnumerateArray().ToList();

            Assert.Equal(50, leaders.Count);
            // Compares points and ranks but no names, since the order among equals is left open.
            Assert.Equal(
                [.. linked.Select(account => account.DragonPoints).OrderDescending().Take(50).Select(points => $"{points} {Rank(points)}")],
                leaders.ConvertAll(leader => $"{leader.Text("score")} {leader.Text("rank")}"));
            // In the last round the player is unlinked and so not counted, yet still gets a rank
            // by the same rule.
            int mine = (await Record()).DragonPoints;
            Assert.Equal((Rank(mine), $"{mine}"), (board.GetProperty("you").Text("rank"), board.GetProperty("you").Text("score")));
        }
    }
}
