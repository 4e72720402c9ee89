using System.CommandLine;

namespace Pellumar.Playtest;

/// <summary>How a script goes on in a new process after a restart.</summary>
sealed class ResumeCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var file = new Argument<string>("HANDOVER");
        var command = new Command("resume") { file };
        command.Hidden = true;
        command.SetAction(given => PlayLeg(Handover.Read(given.GetRequiredValue(file)), given.GetRequiredValue(file)));
        return command;
    }

    /// <summary>Leaves the file behind only when another leg follows.</summary>
    public static int PlayLeg(Handover leg, string handoverFile)
    {
        File.Delete(handoverFile);
        return Attempt(Path.GetFileName(leg.ScriptFile), () => ScriptRun.PlayLeg(leg)?.Write(handoverFile));
    }
}
