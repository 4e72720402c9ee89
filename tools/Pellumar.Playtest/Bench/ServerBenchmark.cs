/*
 * Measures how many ticks a second the server answers and how long they take. Populate fills two
 * servers with copies of one account and returns a thousand started players for each; the baseline
 * sends the same sessions to a bare endpoint. Each Load then drives its players from parallel
 * lanes and gathers the latencies of its measured rounds, from which RunAsync works out the
 * figures. The servers run on a hurried clock, so accounts must be populated, started and ticked
 * against that same clock.
 */
using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>
/// Ticks of well-stocked accounts from 32 connections, against a small database, a large one, and an endpoint that only commits a row.
/// The three take turns in short rounds, so that whatever else the machine is doing weighs on them alike.
/// </summary>
sealed class ServerBenchmark : Benchmark
{
    const int Connections = 32;
    const int FewAccounts = 1000;
    const int ManyAccounts = 100_000;
    const int Rounds = 5;
    static readonly TimeSpan RoundLength = TimeSpan.FromSeconds(1.5);

    public override void Run() => RunAsync().GetAwaiter().GetResult();

    async Task RunAsync()
    {
        using var scratch = new ScratchFolder();
        // As many connections as lanes, so no lane waits in the client for another's connection.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Connections });
        await using var few = await GameServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(scratch.Path, "few"), Clock = new HurriedClock() });
        await using var many = await GameServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(scratch.Path, "many"), Clock = new HurriedClock() });
        using var bareDatabase = new Sql(Path.Combine(scratch.Path, "bare.db"), SqliteOpenMode.ReadWriteCreate);
        await using var bare = await StartBare(bareDatabase, new ServerOptions { DataFolder = scratch.Path });

        var small = new Load(await Populate(few, http, FewAccounts));
        var large = new Load(await Populate(many, http, ManyAccounts));
        var bareRoot = new Uri(bare.Urls.First());
        var baseline = new Load([.. small.Swimmers.Select(swimmer => swimmer with { Game = new WireGame(http, bareRoot, "bare") })]);
        // Round 0 only warms up, so six rounds are driven and five count.
        for (int round = 0; round <= Rounds; round++)
        {
            foreach (var load in (Load[])[small, large, baseline])
                await load.Drive(isWarmUp: round == 0);
        }

        Report("server_ticks_per_s", small.PerSecond);
        Report("server_p99_ms", small.P99);
        Report("server_bare_per_s", baseline.PerSecond);
        Report("server_vs_bare", small.PerSecond / baseline.PerSecond);
        // Above 1 when the large database is slower: 2 would mean that it answers half as many
        // ticks.
        Report("server_growth", small.PerSecond / large.PerSecond);
    }

    static async Task<WebApplication> StartBare(Sql database, ServerOptions options)
    {
        // With a write-ahead log and full synchronisation, SQLite syncs the log at each commit, so
        // the baseline pays for the disk too.
        database.Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        database.Run("CREATE TABLE ticks (id INTEGER PRIMARY KEY)");
        var app = GameServer.BuildHost(options);
        // The requests share one database connection, so the inserts go through it one at a time.
        var turn = new SemaphoreSlim(1);
        app.MapPost("CommunicationsTick.php", async context =>
        {
            await turn.WaitAsync();
            database.Run("INSERT INTO ticks VALUES (NULL)");
            turn.Release();
            // The lanes demand an "ok" result from this endpoint as well.
            await context.Response.SendAsync("text/plain", "result=ok");
        });
        await app.StartAsync();
        return app;
    }

    /// <summary>Fills the database with copies of the veteran, and starts a thousand of them, spread evenly through it.</summary>
    static async Task<List<Swimmer>> Populate(GameServer server, HttpClient http, int accounts)
    {
        const int Batch = 1000;
        byte[] record = await server.Store.RunAsync(store =>
        {
            var player = GameStart.NewPlayer("nveteran", store, server.World);
            PreparedAccounts.Named("veteran")!(player, store);
            // The round trip through JSON makes a separate copy, so clearing the nickname leaves
            // the prepared player's account as it was.
            var copy = JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(player.Account, AccountJson.Default.Account), AccountJson.Default.Account)!;
            copy.Nickname = null;
            return JsonSerializer.SerializeToUtf8Bytes(copy, AccountJson.Default.Account);
        });
        var template = JsonSerializer.Deserialize(record, AccountJson.Default.Account)!;

        var games = Enumerable.Range(0, accounts).Select(i => new WireGame(http, server.RootUrl, MD5.encrypt(Wire.Text(i))[..22])).ToList();
        foreach (var batch in games.Chunk(Batch))
        {
            await server.Store.RunAsync(store => Array.ForEach(batch, game =>
            {
                // Read afresh for each game, so that setting the Uid changes no other account.
                var account = JsonSerializer.Deserialize(record, AccountJson.Default.Account)!;
                account.Uid = game.Uid;
                store.AddAccount(account);
                store.SaveDevice(new Device(game.DeviceId, Device.Hash(game.Secret!)!, game.Uid));
            }));
        }

        // Every account of 1000 plays, and every hundredth of 100,000, so both loads drive a
        // thousand. With fewer than FewAccounts the divisor would be zero.
        var playing = games.Where((_, i) => i % (accounts / FewAccounts) == 0).ToList();
        await Parallel.ForEachAsync(playing, async (game, _) => await game.Start());
        var koi = template.CurrentKoi().Data;
        var prey = GemProgress.Parse(koi.Gems, server.World.Documents.Gems).PreyIdList;
        // One session serves all the players, as their koi are copies. Each tick claims 20 seconds
        // of play and two of each prey.
        var session = new WireSession(koi, "FRAMERATE|60", $"SPURN|{koi.Fid}") { Seconds = 20, Food = [.. prey.Select(id => (id, 2))] };
        return playing.ConvertAll(game => new Swimmer(game, session));
    }

    sealed record Swimmer(WireGame Game, WireSession Session);

    /// <summary>
    /// Each account ticks every second or so, where a game ticks every twenty, and the server credits no more play than has
    /// passed. So its minutes pass in seconds.
    /// </summary>
    sealed class HurriedClock : TimeProvider
    {
        /// <summary>
        /// The 20 seconds that a tick claims pass in 0.2 real seconds, so an account must not tick
        /// again sooner than that.
        /// </summary>
        const int Speed = 100;
        readonly DateTimeOffset _start = TimeProvider.System.GetUtcNow();
        readonly long _started = TimeProvider.System.GetTimestamp();

        /// <summary>
        /// Elapsed time comes from the monotonic timestamp, so a change to the system's clock
        /// during the run does not shift it.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => _start + TimeProvider.System.GetElapsedTime(_started) * Speed;
    }

    /// <summary>
    /// Totals build up over the measured rounds, so the figures can be read only after at least one
    /// of them.
    /// </summary>
    sealed class Load(List<Swimmer> swimmers)
    {
        readonly List<double> _latenciesMs = [];
        double _seconds;

        public List<Swimmer> Swimmers => swimmers;
        public double PerSecond => _latenciesMs.Count / _seconds;
        /// <summary>
        /// Of 200 latencies this takes index 198, the second longest.
        /// </summary>
        public double P99 => _latenciesMs.Order().ElementAt(_latenciesMs.Count * 99 / 100);

        public async Task Drive(bool isWarmUp)
        {
            var round = Stopwatch.StartNew();
            var lanes = await Task.WhenAll(Enumerable.Range(0, Connections).Select(lane => Task.Run(() => DriveLane(lane, round))));
            if (isWarmUp)
                return;
            // Read after all lanes have finished, so the time includes the last ticks, which may
            // outlast the round and are counted too.
            _seconds += round.Elapsed.TotalSeconds;
            _latenciesMs.AddRange(lanes.SelectMany(lane => lane));
        }

        async Task<List<double>> DriveLane(int lane, Stopwatch round)
        {
            List<double> latencies = [];
            // Lanes step by 32 and so never share an account: of 1000, lane 0 plays 0, 32 and so
            // on to 992, then 0 again. There must be at least as many swimmers as lanes.
            for (int next = lane; round.Elapsed < RoundLength; next = next + Connections < swimmers.Count ? next + Connections : lane)
            {
                long sent = Stopwatch.GetTimestamp();
                var reply = await swimmers[next].Game.Tick(swimmers[next].Session);
                latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
                if (reply.Result != "ok")
                    throw new StepFailure($"A tick was answered {reply.Status}: {reply.Body}");
            }
            return latencies;
        }
    }
}
