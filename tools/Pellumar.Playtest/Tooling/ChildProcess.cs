using System.Diagnostics;
using System.Text;

namespace Pellumar.Playtest;

/// <summary>Runs the workbench again. The game lives in static fields, so only a new process gives a truly fresh one.</summary>
static class ChildProcess
{
    /// <summary>Shares this process's terminal.</summary>
    public static int Run(IEnumerable<string> arguments)
    {
        using var process = Process.Start(StartInfo(arguments))!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Leaves it running, with its standard output to read.</summary>
    public static Process Start(IEnumerable<string> arguments)
    {
        var info = StartInfo(arguments);
        info.RedirectStandardOutput = true;
        return Process.Start(info)!;
    }

    public static (int ExitCode, string Output) Capture(IEnumerable<string> arguments)
    {
        var info = StartInfo(arguments);
        info.RedirectStandardOutput = info.RedirectStandardError = true;
        using var process = Process.Start(info)!;
        var output = new StringBuilder();
        process.OutputDataReceived += Note;
        process.ErrorDataReceived += Note;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return (process.ExitCode, output.ToString());

        void Note(object sender, DataReceivedEventArgs line)
        {
            lock (output)
                output.Append(line.Data is null ? "" : line.Data + "\n");
        }
    }

    /// <summary>Runs one child for each job, side by side, and prints each one's output whole. 1 if any failed.</summary>
    public static int RunEach(IReadOnlyList<string> jobs, Func<string, IEnumerable<string>> arguments)
    {
        var failed = new List<string>();
        var limit = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount - 2) };
        Parallel.ForEachAsync(jobs, limit, (job, _) =>
        {
            var (exitCode, output) = Capture(arguments(job));
            lock (failed)
            {
                Console.Write(output);
                if (exitCode != 0)
                    failed.Add(job);
            }
            return ValueTask.CompletedTask;
        }).Wait();

        Console.WriteLine(failed.Count == 0 ? $"All {jobs.Count} passed." : $"{failed.Count} of {jobs.Count} failed: {string.Join(", ", failed)}");
        return failed.Count == 0 ? 0 : 1;
    }

    static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        string program = Environment.ProcessPath!;
        bool throughDotnet = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return new ProcessStartInfo(program, throughDotnet ? arguments.Prepend(typeof(ChildProcess).Assembly.Location) : arguments);
    }
}
