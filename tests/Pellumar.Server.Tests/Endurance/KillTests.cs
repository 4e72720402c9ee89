/*
 * Kills a real server process again and again while several games send ticks, then reads the
 * database directly to compare its tallies with what the games saw acknowledged. The lives share
 * one data folder, and each eater lives through them all. A tick cut off by a kill stays in the
 * eater's `_head` and is sent again by Reconnect in the next life, whether or not the dead server
 * had stored it.
 */
using System.Diagnostics;
using System.Net.Sockets;

namespace Pellumar.Server.Tests;

public class KillTests
{
    const int Kills = 50;
    const int Players = 6;

    [Fact]
    public async Task A_server_that_is_killed_under_load_loses_no_acknowledged_tick_and_applies_none_twice()
    {
        var folder = Directory.CreateTempSubdirectory("pellumar-kill-");
        using var http = new HttpClient();
        var random = new Random(5);
        var eaters = Enumerable.Range(0, Players).Select(i => new Eater(new WireGame(http, new Uri("http://unset/"), $"eater{i}"))).ToList();
        // One life more than there are kills under load: the last only reconnects, which settles
        // the ticks still open.
        for (int life = 0; life <= Kills; life++)
        {
            // Port 0 lets the system choose a free port, so the address is read from the last word
            // of the server's first output line.
            using var server = Process.Start(new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(GameServer).Assembly.Location, "--data", folder.FullName, "--urls", "http://127.0.0.1:0"])
            {
                RedirectStandardOutput = true,
            })!;
            List<Task> load = [];
            try
            {
                var root = new Uri((await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
                await Task.WhenAll(eaters.Select(eater => eater.Reconnect(root)));
                if (life < Kills)
                {
                    load = eaters.ConvertAll(eater => eater.EatUntilCutOff());
                    await Task.Delay(random.Next(5, 60));
                }
            }
            finally
            {
                // Runs after a failed assertion too, so no process is left behind. Waiting for the
                // exit keeps two servers off the same database.
                server.Kill();
                await server.WaitForExitAsync();
            }

            // The eaters stop only when their connection breaks, so they are awaited after the
            // kill. Failures other than a lost connection surface here.
            await Task.WhenAll(load);
        }

        using (var store = Store.Open(folder.FullName))
        {
            foreach (var eater in eaters)
            {
                Assert.Equal(eater.Acknowledged, await store.RunAsync(read => read.ReadAccount(eater.Game.Uid)!.Tallies[AwardStat.PreyEaten]));
            }
        }

        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Eats one prey a tick, as fast as its first koi catches them and the server's clock allows, and keeps each tick until it is
    /// acknowledged, as the game's queue does. Prey 2 is in every first pond.
    /// </summary>
    sealed class Eater(WireGame game)
    {
        readonly Stopwatch _played = new();
        Dictionary<string, string>? _head;
        KoiData _koi = null!;

        int PerPreyMs => Catching.MillisecondsPerPrey(1, _koi.Speed.Value, _koi.Agility.Value, speedBoost: false, agilityBoost: false);

        public WireGame Game => game;
        public int Acknowledged { get; private set; }

        public async Task Reconnect(Uri root)
        {
            game.Root = root;
            if (game.Seq == 0)
            {
                _koi = (await game.Start()).CurrentKoi();
                _played.Start();
            }

            await Eat();
        }

        public async Task EatUntilCutOff()
        {
            try
            {
                while (true)
                {
                    await Eat();
                }
            }
            catch (Exception e) when (e is HttpRequestException or SocketException)
            {
            }
        }

        async Task Eat()
        {
            if (_head is null)
            {
                // Holds the claimed play within real time: with 3000 ms elapsed in the game, 1000
                // per prey and 3400 on the stopwatch, it waits 600. Task.Delay rejects most
                // negative times, hence the floor.
                await Task.Delay(TimeSpan.FromMilliseconds(Math.Max(0, game.ElapsedMs + PerPreyMs - _played.ElapsedMilliseconds)));
                _head = game.TickForm(new WireSession(_koi) { Milliseconds = PerPreyMs, Food = [(2, 1)] });
            }

            Assert.Equal("ok", (await game.Post("CommunicationsTick.php", _head)).Result);
            // Reached only after an "ok". When the post throws, the same form stays for the next
            // attempt and nothing is counted.
            _head = null;
            Acknowledged++;
        }
    }
}
