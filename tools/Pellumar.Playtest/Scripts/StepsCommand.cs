using System.CommandLine;

namespace Pellumar.Playtest;

sealed class StepsCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var command = new Command("steps", "Lists the steps that a script can take.");
        command.SetAction(_ => Console.WriteLine($"""
            {"account NAME",-38} First line only: begins with a prepared account.
            {"demo NAME",-38} First line only: plays a demo scene instead of the game.
            {string.Join('\n', StepTable.Help)}
            {Restart.Usage,-38} Quits and starts afresh. "same" demands the same record; TIME passes in between.
            """));
        return command;
    }
}
