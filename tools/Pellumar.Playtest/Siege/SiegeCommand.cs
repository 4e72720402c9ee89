using System.CommandLine;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

/// <summary>
/// Tries the doors that a stranger might hold shut, from outside: ./serve runs on a scratch folder, and the checks
/// speak to it over loopback from addresses of their own, as other machines would.
/// </summary>
sealed class SiegeCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var command = new Command("siege", "Starts ./serve on a scratch folder and tries its doors from other loopback addresses; the last line is JSON.");
        command.SetAction(_ => Attempt("siege", () => Run().GetAwaiter().GetResult()));
        return command;
    }

    static async Task Run()
    {
        using var scratch = new ScratchFolder();
        int port = FreePort();
        var log = new LogCount();
        using var server = Serve(scratch.Path, port, log);
        try
        {
            var siege = new Siege(new Uri($"http://127.0.0.1:{port}/QJ2/"), Path.Combine(scratch.Path, "pellumar.db"), () =>
            {
                server.Refresh();
                return server.TotalProcessorTime;
            }, () => log.Bytes, log.MostWithin);
            await siege.RunAll();
            Console.WriteLine(siege.Figures.ToJsonString());
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
        }
    }

    /// <summary>The real ./serve, with its defaults, on a folder of its own.</summary>
    static Process Serve(string data, int port, LogCount log)
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "serve")))
            root = Path.GetDirectoryName(root) ?? throw new StepFailure("./serve was not found above the workbench.");

        var info = new ProcessStartInfo(Path.Combine(root, "serve"), ["--data", data, "--urls", $"http://127.0.0.1:{port}"])
        {
            RedirectStandardOutput = true,
        };
        var server = Process.Start(info)!;
        if (server.StandardOutput.ReadLine() is not { } line || !line.StartsWith("Serving", StringComparison.Ordinal))
            throw new StepFailure("./serve did not start.");
        Console.WriteLine(line);
        _ = log.Follow(server.StandardOutput);
        return server;
    }

    /// <summary>The bytes of what the server logs, and when each line came.</summary>
    sealed class LogCount
    {
        readonly List<(long At, int Bytes)> _lines = [];
        long _bytes;

        public long Bytes => Interlocked.Read(ref _bytes);

        public async Task Follow(StreamReader output)
        {
            while (await output.ReadLineAsync() is { } line)
            {
                int bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
                lock (_lines)
                    _lines.Add((Stopwatch.GetTimestamp(), bytes));
                Interlocked.Add(ref _bytes, bytes);
            }
        }

        /// <summary>The most bytes that came within any span so long, wherever it began.</summary>
        public long MostWithin(TimeSpan span)
        {
            lock (_lines)
            {
                long most = 0, within = 0;
                for (int first = 0, last = 0; last < _lines.Count; last++)
                {
                    within += _lines[last].Bytes;
                    while (Stopwatch.GetElapsedTime(_lines[first].At, _lines[last].At) >= span)
                        within -= _lines[first++].Bytes;
                    most = Math.Max(most, within);
                }

                return most;
            }
        }
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
