/*
 * Plays the same long game twice, on a server of its own each time, once cleanly and once with
 * repeated and late requests, and expects equal records. HonestPlayer supplies the sessions and
 * hears one reply a tick, so its balance also shows whether the server applied anything twice.
 */
namespace Pellumar.Server.Tests;

public class SimulationTests
{
    const int Ticks = 10_000;
    const string Tick = "CommunicationsTick.php";

    [Fact]
    public async Task Lost_replies_resends_and_duplicates_end_in_the_same_record_as_a_clean_run()
    {
        string[] records = await Task.WhenAll(Task.Run(() => Play(faultChance: 0)), Task.Run(() => Play(faultChance: 0.1)));

        Assert.Equal(records[0], records[1]);
    }

    static async Task<string> Play(double faultChance)
    {
        await using var server = await new TestServer().StartAsync();
        var game = server.NewGame("ada");
        Task<Account> Record() => server.Running.Store.RunAsync(store => store.ReadAccount(game.Uid)!);
        var start = await game.Start();
        var player = new HonestPlayer(server.Documents, (await Record()).Koi[0].Data, start);
        // A generator apart from the player's, so that faults don't shift the player's choices.
        var faults = new Random(11);
        var sent = new List<Dictionary<string, string>>();
        for (int i = 0; i < Ticks; i++)
        {
            // As many seconds as the session claims to have played.
            server.Pass(20);
            var form = game.TickForm(player.Play(server.Now));
            // Each round posts the tick and ignores the reply, as if it were lost.
            while (faults.Chance(faultChance))
            {
                await game.Post(Tick, form);
                form["offline"] = "";
            }

            var duplicate = faults.Chance(faultChance) ? game.Post(Tick, form) : Task.CompletedTask;
            // Repeats one of the last three finished ticks: at i = 10, number 7, 8 or 9. The first
            // tick has none to pick from.
            var straggler = i > 0 && faults.Chance(faultChance) ? game.Post(Tick, faults.Pick(sent[Math.Max(0, i - 3)..])) : Task.CompletedTask;
            player.Hear(await game.Post(Tick, form));
            await Task.WhenAll(duplicate, straggler);
            sent.Add(form);
        }

        var record = await Record();
        Assert.Equal(player.Balance, new Reward(record.Pearls, record.DragonPoints, record.Awakens, record.Essence));
        Assert.Equal(player.Koi, record.Koi.Select(koi => (koi.Data.Fid, koi.Data.Xp)));
        // Shows that the run really reached these features; otherwise equal records would prove
        // little.
        Assert.All(
            [AwardStat.Ascensions, AwardStat.EggsHatched, AwardStat.TreasuresOpened, AwardStat.QuestsClaimed],
            stat => Assert.InRange(record.Tallies[stat], 3, Ticks));

        // Each run draws a uid of its own.
        return (await server.Snapshot(game)).Replace(game.Uid, "uid");
    }
}
