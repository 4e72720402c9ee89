/*
 * Plays a journey as a chain of child processes that hand on their progress through a state file
 * in a scratch folder. The parent writes the first state, runs one journey-leg process after
 * another, and reads the file after each to learn whether to go on. A leg reads the state, plays,
 * and writes it back even when a step has failed, so that the parent can report the reason.
 */
using System.CommandLine;

namespace Pellumar.Playtest;

/// <summary>A new account played by taps alone through a week of short sessions, with a restart between days.</summary>
sealed class JourneyCommand : WorkbenchCommand
{
    readonly Option<int> _days = new("--days")
    {
        HelpName = "N",
        Description = "How many days to play.",
        DefaultValueFactory = _ => Journey.Week,
    };

    public override Command Build()
    {
        var command = new Command("journey", "Plays a new account by taps through a week; the last line is its pace as JSON.") { Seed, _days };
        // A count of 0 or less becomes 1; with 0 the state would be over before its first leg.
        command.SetAction(given => Travel(given.GetValue(Seed), Math.Max(1, given.GetValue(_days))));
        return command;
    }

    /// <summary>Each leg is a process of its own, since only a new process gives a truly fresh game.</summary>
    static int Travel(int seed, int days)
    {
        using var scratch = new ScratchFolder();
        string file = Path.Combine(scratch.Path, "journey.json");
        new JourneyState
        {
            Days = days,
            Options = new PlayOptions { Account = "new", ProfileFolder = Path.Combine(scratch.Path, "profile"), Seed = seed },
        }.Write(file);

        int result = 0;
        for (var state = JourneyState.Read(file); result == 0 && !state.IsOver; state = JourneyState.Read(file))
            result = ChildProcess.Run(["journey-leg", file]);

        var end = JourneyState.Read(file);
        // A leg that dies before it writes its state leaves Failure null, and the summary would
        // then show no failure at all.
        if (result != 0)
            end.Failure ??= "A leg of the journey ended without saying why.";
        foreach (string miss in end.Misses())
            Console.Error.WriteLine("MISSED " + miss);
        Console.WriteLine(end.Summary());
        // Missed targets are printed but leave the exit code at 0; a failure, drift or errors make
        // it 1.
        return end.Failure is null && end.Drift == 0 && end.Errors == 0 ? 0 : 1;
    }
}

/// <summary>How the journey goes on in a new process after a restart.</summary>
sealed class JourneyLegCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var file = new Argument<string>("STATE");
        var command = new Command("journey-leg") { file };
        command.Hidden = true;
        command.SetAction(given =>
        {
            string path = given.GetRequiredValue(file);
            var state = JourneyState.Read(path);
            try
            {
                new Journey(state).PlayLeg();
            }
            catch (StepFailure failure)
            {
                // Day counts finished days, so a failure while Day is 2 is reported as day 3.
                state.Failure = $"day {state.Day + 1}: {failure.Message}";
                Console.Error.WriteLine("FAILED journey, " + state.Failure);
            }

            state.Write(path);
            return state.Failure is null ? 0 : 1;
        });
        return command;
    }
}
