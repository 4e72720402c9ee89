using System.CommandLine;
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

sealed class BenchCommand : WorkbenchCommand
{
    readonly Option<string?> _frames = new("--frames")
    {
        HelpName = "FILE",
        Description = "Writes every timed frame to FILE as comma-separated values: step, drawing, showing, bytes allocated, collections.",
    };

    public override Command Build()
    {
        var names = new Argument<string[]>("NAME") { Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("bench", "Runs the named benchmarks, or all, and prints their figures last as one JSON object.") { names, _frames };
        command.SetAction(given => Run(Catalogue.Pick<Benchmark>(given.GetValue(names) ?? []), given.GetValue(_frames)));
        return command;
    }

    static int Run(List<Benchmark> benchmarks, string? frames)
    {
        var figures = benchmarks is [var only] ? only.Figures : [];
        int result = benchmarks is [var one]
            ? RunHere(one, frames)
            : benchmarks.Sum(benchmark => RunApart(Catalogue.NameOf(benchmark), figures, frames));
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
    static int RunApart(string name, JsonObject figures, string? frames)
    {
        var (exitCode, output) = ChildProcess.Capture(frames is null ? ["bench", name] : ["bench", name, "--frames", $"{frames}.{name}"]);
        Console.Error.Write($"{name}: {output}");
        if (exitCode != 0)
            return 1;
        foreach (var (figure, value) in JsonNode.Parse(output.Split('\n').Last(line => line.StartsWith('{')))!.AsObject())
            figures[figure] = value?.DeepClone();
        return 0;
    }
}
