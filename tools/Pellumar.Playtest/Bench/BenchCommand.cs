using System.CommandLine;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Pellumar.Playtest;

sealed class BenchCommand : WorkbenchCommand
{
    readonly Option<string?> _frames = new("--frames")
    {
        HelpName = "FILE",
        Description = "Writes every timed frame to FILE as comma-separated values: step, drawing, showing, bytes allocated, collections.",
    };

    readonly Option<string?> _hunters = new("--hunters")
    {
        HelpName = "PATTERN",
        Description = "The catch benchmark hunts only the hunters whose P-S-A-B names match PATTERN, a regular expression, and plays no first ascension.",
    };

    public override Command Build()
    {
        var names = new Argument<string[]>("NAME") { Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("bench", "Runs the named benchmarks, or all, and prints their figures last as one JSON object.") { names, _frames, _hunters };
        command.SetAction(given => Run(Catalogue.Pick<Benchmark>(given.GetValue(names) ?? []), given.GetValue(_frames), given.GetValue(_hunters)));
        return command;
    }

    static int Run(List<Benchmark> benchmarks, string? frames, string? hunters)
    {
        CatchBenchmark.Only = hunters is null ? null : new Regex(hunters);
        var figures = benchmarks is [var only] ? only.Figures : [];
        int result = benchmarks is [var one]
            ? RunHere(one, frames)
            : benchmarks.Sum(benchmark => RunApart(Catalogue.NameOf(benchmark), figures, frames, hunters));
        Console.WriteLine(figures.ToJsonString());
        return Math.Min(result, 1);
    }

    static int RunHere(Benchmark benchmark, string? frames)
    {
        using var log = frames is null ? null : new StreamWriter(frames);
        FrameTimes.FrameLog = log;
        return Attempt(Catalogue.NameOf(benchmark), benchmark.Run);
    }

    // Each benchmark writes its frames to a file of its own, named after it.
    static int RunApart(string name, JsonObject figures, string? frames, string? hunters)
    {
        string[] arguments = ["bench", name, .. frames is null ? [] : (string[])["--frames", $"{frames}.{name}"], .. hunters is null ? [] : (string[])["--hunters", hunters]];
        var (exitCode, output) = ChildProcess.Capture(arguments);
        Console.Error.Write($"{name}: {output}");
        if (exitCode != 0)
            return 1;
        foreach (var (figure, value) in JsonNode.Parse(output.Split('\n').Last(line => line.StartsWith('{')))!.AsObject())
            figures[figure] = value?.DeepClone();
        return 0;
    }
}
