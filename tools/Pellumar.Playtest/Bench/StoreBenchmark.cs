using System.Text;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>
/// What one request of each kind costs the store's one thread, at an empty server and at one whose tables are as full as
/// the server keeps them, beside a plain tick. Each kind is sent alone, again and again, and the median is taken: only the
/// thread's own time counts, so hashing, reading the body and the network are left out.
/// </summary>
sealed partial class StoreBenchmark : Benchmark
{
    const int Repeats = 21;
    const int WarmingRepeats = 64;

    /// <summary>A kind that costs more than this many plain ticks at full tables must say why.</summary>
    const int TicksWithoutReason = 5;

    public override void Run() => RunAsync().GetAwaiter().GetResult();

    async Task RunAsync()
    {
        using var scratch = new ScratchFolder();
        using var http = new HttpClient();
        var template = await Veteran(scratch.Path);

        // A first round, long enough for the runtime to compile the server's code fully, which would otherwise weigh on
        // whichever server came first.
        await Measure(Path.Combine(scratch.Path, "warming"), http, template, full: false, WarmingRepeats);
        await Task.Delay(TimeSpan.FromSeconds(1));
        var empty = await Measure(Path.Combine(scratch.Path, "empty"), http, template, full: false);
        var full = await Measure(Path.Combine(scratch.Path, "full"), http, template, full: true);
        Print(empty, full);
    }

    /// <summary>The median time of the store's thread for one request of each kind, and for one commit.</summary>
    sealed record Costs(Dictionary<string, double> Ms, double CommitMs);

    async Task<Costs> Measure(string folder, HttpClient http, byte[] template, bool full, int repeats = Repeats)
    {
        var clock = new SteppedClock();
        await using var server = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            Clock = clock,
            Limits = new ServerLimits { AccountsPerAddress = null, GamesPerDevice = null, RequestsPerDevice = null },
        });
        var cast = await Cast.Gather(server, http, clock, template, full);
        var costs = new Dictionary<string, double>();
        var commits = new List<double>();
        foreach (var kind in Kinds)
        {
            var times = new List<double>();
            for (int i = 0; i < repeats; i++)
            {
                if (kind.Before is { } before)
                    await before(cast, i);
                var spent = server.Store.Spent;
                string result = await kind.Send(cast, i);
                spent = server.Store.Spent - spent;
                if (result != kind.Expected && result != kind.OrElse)
                    throw new StepFailure($"{kind.Name} was answered {result}, where {kind.Expected} was expected.");
                times.Add(spent.Working.TotalMilliseconds);
                commits.Add(spent.Committing.TotalMilliseconds / Math.Max(1, spent.Batches));
                if (kind.After is { } after)
                    await after(cast, i);
            }

            costs[kind.Name] = Median(times);
        }

        return new Costs(costs, Median(commits));
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    void Print(Costs empty, Costs full)
    {
        double tick = full.Ms[PlainTick];
        int width = Kinds.Max(kind => kind.Name.Length) + 2;
        var table = new StringBuilder($"{"kind".PadRight(width)}{"empty ms",10}{"full ms",10}{"ticks",8}  why it costs more than {TicksWithoutReason} ticks\n");
        foreach (var kind in Kinds)
        {
            double ticks = full.Ms[kind.Name] / tick;
            string why = ticks <= TicksWithoutReason ? "" : Reasons.GetValueOrDefault(kind.Name, "NO REASON GIVEN");
            table.Append($"{kind.Name.PadRight(width)}{empty.Ms[kind.Name],10:F3}{full.Ms[kind.Name],10:F3}{ticks,8:F1}  {why}\n");
            string figure = "store_" + kind.Name.Replace(' ', '_').Replace("/", "_");
            Report(figure + "_empty_ms", empty.Ms[kind.Name]);
            Report(figure + "_full_ms", full.Ms[kind.Name]);
        }

        Console.Write(table);
        Console.WriteLine($"a commit took {empty.CommitMs:F3} ms at the median at the empty server and {full.CommitMs:F3} ms at the full one");
        Report("store_commit_empty_ms", empty.CommitMs);
        Report("store_commit_full_ms", full.CommitMs);
        Report("store_most_ticks", Kinds.Max(kind => full.Ms[kind.Name]) / tick);
    }

    /// <summary>The server's clock, which the benchmark moves on so that sign-ins find their tries renewed.</summary>
    sealed class SteppedClock : TimeProvider
    {
        TimeSpan _passed;

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + _passed;

        public void Pass(TimeSpan time) => _passed += time;
    }
}
