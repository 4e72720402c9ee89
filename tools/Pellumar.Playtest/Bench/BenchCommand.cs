using System.CommandLine;
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

sealed class BenchCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var names = new Argument<string[]>("NAME") { Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("bench", "Runs the named benchmarks, or all, and prints their figures last as one JSON object.") { names };
        command.SetAction(given => Run(Catalogue.Pick<Benchmark>(given.GetValue(names) ?? [])));
        return command;
    }

    static int Run(List<Benchmark> benchmarks)
    {
        var figures = benchmarks is [var only] ? only.Figures : [];
        int result = benchmarks is [var one]
            ? Attempt(Catalogue.NameOf(one), one.Run)
            : benchmarks.Sum(benchmark => RunApart(Catalogue.NameOf(benchmark), figures));
        Console.WriteLine(figures.ToJsonString());
        return Math.Min(result, 1);
    }

    static int RunApart(string name, JsonObject figures)
    {
        var (exitCode, output) = ChildProcess.Capture(["bench", name]);
        Console.Error.Write($"{name}: {output}");
        if (exitCode != 0)
            return 1;
        foreach (var (figure, value) in JsonNode.Parse(output.Split('\n').Last(line => line.StartsWith('{')))!.AsObject())
            figures[figure] = value?.DeepClone();
        return 0;
    }
}
