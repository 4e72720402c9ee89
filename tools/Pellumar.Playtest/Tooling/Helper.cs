using System.Diagnostics;
using System.Text;

namespace Pellumar.Playtest;

/// <summary>
/// Runs a helper program to its end. All that it prints is read as it comes, so a chatty one cannot fill its pipe and
/// stall; one that outlasts its time is ended, with every program it started.
/// </summary>
static class Helper
{
    /// <summary>How long the pipes may stay open once the helper has ended: a server that it left running may hold them.</summary>
    static readonly TimeSpan Drain = TimeSpan.FromSeconds(5);

    /// <returns>All that it printed, both streams in the order read.</returns>
    public static string Finish(ProcessStartInfo info, TimeSpan patience)
    {
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        var said = new StringBuilder();
        using var closed = new CountdownEvent(2);
        using var helper = Process.Start(info)!;
        helper.OutputDataReceived += Note;
        helper.ErrorDataReceived += Note;
        helper.BeginOutputReadLine();
        helper.BeginErrorReadLine();

        if (!helper.WaitForExit(patience))
        {
            helper.Kill(entireProcessTree: true);
            helper.WaitForExit(Drain);
            throw new StepFailure($"{Path.GetFileName(info.FileName)} {string.Join(' ', info.ArgumentList)} did not finish within {patience.TotalSeconds:0} s, so it was ended. It said:\n{Said()}");
        }
        closed.Wait(Drain);
        return Said();

        void Note(object sender, DataReceivedEventArgs line)
        {
            lock (said)
            {
                if (line.Data is { } text)
                    said.AppendLine(text);
                else if (!closed.IsSet)
                    closed.Signal();
            }
        }

        string Said()
        {
            lock (said)
                return said.ToString();
        }
    }
}
