using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>Works an X display from outside, as a person at it would: finds windows, moves the mouse, presses keys.</summary>
static class Xdotool
{
    public static string Run(string display, params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var tool = Process.Start(info)!;
        var complaint = tool.StandardError.ReadToEndAsync();
        string output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output : throw new StepFailure($"xdotool {string.Join(' ', arguments)} failed. {complaint.Result.Trim()}".Trim());
    }

    /// <summary>The windows of that title, oldest first; none yet is no failure.</summary>
    public static string[] Windows(string display, string title)
    {
        try
        {
            return Run(display, "search", "--name", $"^{title}$").Split('\n');
        }
        catch (StepFailure)
        {
            return [];
        }
    }
}
