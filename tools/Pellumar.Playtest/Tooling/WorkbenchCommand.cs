using System.CommandLine;

namespace Pellumar.Playtest;

/// <summary>One verb of ./dev. Every subclass is found by itself.</summary>
abstract class WorkbenchCommand
{
    protected static readonly Option<int> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "The same seed repeats a run.",
        DefaultValueFactory = _ => 1,
    };

    public abstract Command Build();

    /// <summary>0 when the work is done, or 1 after saying why it failed.</summary>
    protected static int Attempt(string name, Action work)
    {
        try
        {
            work();
            return 0;
        }
        catch (StepFailure failure)
        {
            Console.Error.WriteLine($"FAILED {name}: {failure.Message}");
            return 1;
        }
    }
}
