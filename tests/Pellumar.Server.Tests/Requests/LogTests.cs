using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Pellumar.Server.Tests;

public class LogTests : ServerTest
{
    /// <summary>What one device brings about again and again takes a line a minute, which counts those left out before it.</summary>
    [Theory]
    [InlineData("reload")]
    [InlineData("report")]
    public async Task A_device_that_resets_or_reports_again_and_again_is_logged_a_line_a_minute_with_the_count_left_out(string kind)
    {
        var other = await Join("other");
        async Task Send(WireGame game)
        {
            if (kind == "report")
            {
                await game.AskDirectly("ReportError", ("var5", "v=2.3.10, the same fault"));
                return;
            }

            var form = game.TickForm(new WireSession(null));
            form["var4"] = "[{\"class PondSessionClass\": ";
            Assert.Equal("result=" + Reset, (await game.Post("CommunicationsTick.php", form)).Body);
            game.Seq--;
        }

        for (int i = 0; i < 5; i++)
            await Send(Game);
        await Send(other);
        Server.Pass(59);
        await Send(Game);
        Server.Pass(1);
        await Send(Game);

        Assert.Equal(3, Server.Warnings.Count);
        Assert.Equal([false, false, true], Server.Warnings.Select(line => line.Contains("(5 more like it")));
        Assert.Equal([Game.DeviceId, other.DeviceId, Game.DeviceId],
            Server.Warnings.Select(line => Regex.Match(line, @"evice (\w+)").Groups[1].Value));
    }

    /// <summary>
    /// A koi of 2,000 ideographs that the server refuses and names, and a report of 400, take three bytes a character: each
    /// line is cut by bytes, and never inside a character.
    /// </summary>
    [Fact]
    public async Task Wide_text_is_cut_by_bytes_in_the_log()
    {
        string koi = Wide(2000), report = Wide(400);
        var form = Game.TickForm(new WireSession(null));
        form["var4"] = $$$"""[{"class PondSessionClass": {"clientStart": 1, "start": 0, "end": 1000, "food": [], "actions": [], "fish": "{{{koi}}}", "countTowardsPortal": true, "aBoost": 0, "sBoost": 0}}]""";
        Assert.Equal("result=" + Reset, (await Game.Post("CommunicationsTick.php", form)).Body);
        await Game.AskDirectly("ReportError", ("var5", report));

        Assert.Equal(2, Server.Warnings.Count);
        foreach (string line in Server.Warnings)
        {
            Assert.InRange(Encoding.UTF8.GetByteCount(line), 1, CountedLines.MostLineBytes);
            string text = line[(line.IndexOf(Wide(1), StringComparison.Ordinal))..].TrimEnd(' ', '"', '.');
            Assert.InRange(Encoding.UTF8.GetByteCount(text), CountedLines.MostTextBytes - 12, CountedLines.MostTextBytes);
            Assert.StartsWith(text, koi, StringComparison.Ordinal);
        }

        static string Wide(int count) => string.Concat(Enumerable.Range(0, count).Select(i => (char)(0x4E00 + i)));
    }

    [Theory]
    [InlineData("鯉鯉鯉", 8, "鯉鯉")]
    [InlineData("鯉鯉鯉", 9, "鯉鯉鯉")]
    [InlineData("a\U0001F41F", 4, "a")]
    [InlineData("a\U0001F41F", 5, "a\U0001F41F")]
    [InlineData("a\uD83Db", 3, "a")]
    public void A_text_is_cut_at_a_whole_character(string text, int bytes, string cut) =>
        Assert.Equal(Regex.Unescape(cut), SupportDesk.CutToBytes(Regex.Unescape(text), bytes));

    /// <summary>
    /// However many lines are offered, and wherever a minute begins, even at what a fixed minute would take for its edge,
    /// the log takes so many bytes at most, and so it does when some lines are longer than it takes at once, and are cut.
    /// The first line left out says so once, and the next one written counts them all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(LogBudget.MostAtOnce + 1)]
    [InlineData(1_000_000)]
    public void The_log_takes_so_many_bytes_in_any_minute_and_counts_what_it_leaves_out(int longLine)
    {
        var budget = new LogBudget(Server);
        var bytesAt = new int[240];
        int offered = 0, written = 0, counted = 0, toldFull = 0;
        for (int second = 0; second < bytesAt.Length; second++)
        {
            // Quiet for most of a minute, then as many lines as many devices bring about, then quiet again; now and then a stack trace.
            for (int line = 0; line < (second is >= 59 and < 150 ? 40 : second % 20 == 0 ? 1 : 0); line++)
            {
                offered++;
                int bytes = longLine > 0 && second % 25 == 0 && line == 0 ? longLine : 500;
                switch (budget.Take(bytes, out string note, out int room))
                {
                    case LogBudget.Verdict.Written or LogBudget.Verdict.Cut:
                        written++;
                        bytesAt[second] += Math.Min(bytes, room) + note.Length;
                        counted += note == "" ? 0 : int.Parse(Regex.Match(note, @"\((\d+) lines before it").Groups[1].Value);
                        break;
                    case LogBudget.Verdict.ToldFull:
                        toldFull++;
                        Assert.Equal(LogBudget.Full, note);
                        bytesAt[second] += LogBudget.FullBytes;
                        break;
                }
            }

            Server.Pass(1);
        }

        int busiest = Enumerable.Range(0, bytesAt.Length - 59).Max(from => bytesAt.Skip(from).Take(60).Sum());
        Assert.InRange(bytesAt[59] + bytesAt[60], 1, LogBudget.AtOnce + 1000);
        Assert.InRange(busiest, LogBudget.MostInAMinute - 3000, LogBudget.MostInAMinute);
        Assert.Equal(1, toldFull);
        Assert.Equal(offered, written + counted);
    }

    /// <summary>
    /// A line longer than the log takes at once, such as a long stack trace, is cut to the room there is, whole characters and
    /// all, and says so: to nearly all of a burst while the log is idle, to what is left while it is busy. With too little room
    /// to show anything, it is left out and counted like any other line that does not fit.
    /// </summary>
    [Fact]
    public void A_line_longer_than_the_log_takes_at_once_is_cut_to_the_room_there_is()
    {
        var lines = new List<string>();
        var budget = new LogBudget(Server);
        using var logs = new BoundedLogs(new LoggerFactory([new Lines(lines)]), budget);
        var log = logs.CreateLogger("Pellumar");
        var trace = new InvalidOperationException(string.Concat(Enumerable.Range(0, 3000).Select(frame => $"\n   at 鯉.Frame{frame}()")));
        int whole = LogBudget.BytesOf("Pellumar", "The store failed", trace);
        string Cut() => $" (cut here: the whole line took {whole} bytes, more than the log takes at once)";

        log.LogError(trace, "The store failed");
        Server.Pass(60);
        log.LogError(new string('x', 30_000));
        log.LogError(trace, "The store failed");
        log.LogError(trace, "The store failed");
        Server.Pass(60);
        log.LogError("Once more");

        Assert.Equal(5, lines.Count);
        foreach (var (line, room) in ((string, int)[])[(lines[0], LogBudget.MostAtOnce), (lines[2], LogBudget.MostAtOnce - 30_000 - 56)])
        {
            Assert.InRange(LogBudget.BytesOf("Pellumar", line), room - 20, room);
            Assert.StartsWith("The store failed\nSystem.InvalidOperationException: \n   at 鯉.Frame0()", line, StringComparison.Ordinal);
            Assert.EndsWith(")" + Cut(), line, StringComparison.Ordinal);
        }

        Assert.Equal(LogBudget.Full, lines[3]);
        Assert.Contains("(1 lines before it", lines[4], StringComparison.Ordinal);
    }

    /// <summary>
    /// A line that an idle log would take alone, but not with the note that counts the lines left out before it, is cut to
    /// the room beside the note, not left out for as long as lines are.
    /// </summary>
    [Fact]
    public void A_line_that_fits_an_idle_log_only_without_the_note_before_it_is_cut()
    {
        var budget = new LogBudget(Server);
        Assert.Equal(LogBudget.Verdict.Written, budget.Take(LogBudget.MostAtOnce, out _, out _));
        Assert.Equal(LogBudget.Verdict.ToldFull, budget.Take(500, out _, out _));
        Server.Pass(60);

        Assert.Equal(LogBudget.Verdict.Cut, budget.Take(LogBudget.MostAtOnce - 20, out string note, out int room));
        Assert.StartsWith(" (1 lines before it", note, StringComparison.Ordinal);
        Assert.Equal(LogBudget.MostAtOnce - note.Length, room);
    }

    sealed class Lines(List<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string category) => this;

        public bool IsEnabled(LogLevel level) => true;

        IDisposable? ILogger.BeginScope<TState>(TState state) => null;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
            lines.Add(format(state, exception) + (exception is null ? "" : "\n" + exception));

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// While the store's queue is full, each request that it turns away is logged, and these lines are paid for from the
    /// same budget as every other: the log says once that it is full, and the next line counts those left out.
    /// </summary>
    [Fact]
    public async Task Requests_that_a_full_queue_turns_away_are_logged_within_the_budget()
    {
        using var gate = new ManualResetEventSlim();
        using var working = new ManualResetEventSlim();
        var store = Server.Running.Store;
        // Filled only once the store's thread has taken the gate, or the place that it frees would let one request in to wait behind it.
        var waiting = new List<Task> { store.RunAsync(_ => { working.Set(); gate.Wait(); }) };
        working.Wait(TimeSpan.FromSeconds(10));
        while (store.RunAsync(_ => { }) is { IsFaulted: false } job)
            waiting.Add(job);

        const int Turned = 800;
        var turned = new List<WireReply>();
        try
        {
            // A hundred at a time, as more connections at once than the socket's backlog would be reset before any is served.
            foreach (var hundred in Enumerable.Range(0, Turned).Chunk(100))
                turned.AddRange(await Task.WhenAll(hundred.Select(i => Server.NewGame($"made-up{i}").Ask("GetGameStartData"))));
        }
        finally
        {
            // Whatever befell the requests, the store must go on, or the server could never close.
            gate.Set();
        }

        await Task.WhenAll(waiting);

        Assert.All(turned, reply => Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.Status));
        var unserved = Server.Failures.Where(line => line.Contains("was not served: Too many requests are waiting", StringComparison.Ordinal)).ToList();
        Assert.InRange(unserved.Sum(line => LogBudget.BytesOf("Pellumar", line.TrimEnd())), LogBudget.AtOnce / 2, LogBudget.AtOnce);
        Assert.Single(Server.Failures, line => line.Contains(LogBudget.Full, StringComparison.Ordinal));

        Server.Pass(60);
        var form = Game.TickForm(new WireSession(null));
        form["var4"] = "[";
        await Game.Post("CommunicationsTick.php", form);
        Assert.Contains($"({Turned - unserved.Count} lines before it", Server.Warnings.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A body dribbled slower than the server waits for, given up halfway or framed wrongly is answered if anyone is left,
    /// and logged by nobody.
    /// </summary>
    [Theory]
    [InlineData("dribbled", "408")]
    [InlineData("given up", "")]
    [InlineData("cut off", "")]
    [InlineData("malformed", "400")]
    public async Task A_body_that_never_arrives_whole_gets_its_status_and_no_line_in_the_log(string body, string status)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var root = Server.Running.RootUrl;
        await socket.ConnectAsync(root.Host, root.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {root.AbsolutePath}CommunicationsTick.php HTTP/1.1\r\nHost: {root.Authority}\r\n"
            + "Content-Type: application/x-www-form-urlencoded\r\n"
            + (body == "malformed" ? "Transfer-Encoding: chunked\r\n\r\nnot a size\r\n" : $"Content-Length: 1000\r\n\r\nvar1={Game.DeviceId}")));
        string answered = "";
        if (body is "dribbled" or "malformed")
        {
            var answer = new byte[64];
            var reading = socket.ReceiveAsync(answer);
            for (int second = 0; second < 20 && await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(1))) != reading; second++)
                await socket.SendAsync("x"u8.ToArray());
            answered = Encoding.ASCII.GetString(answer, 0, await reading).Split(' ')[1];
        }
        else
        {
            // Cut off, the sender's machine resets the connection; giving up, it only says that it has no more to send.
            await Task.Delay(TimeSpan.FromSeconds(1));
            socket.LingerState = new LingerOption(body == "cut off", 0);
            socket.Close();
        }

        await Task.Delay(TimeSpan.FromSeconds(1));
        Assert.Equal(status, answered);
        Assert.Empty(Server.Failures);
        Assert.Empty(Server.Warnings);
        Assert.Equal("ok", (await Game.Tick(new WireSession(null))).Result);
    }
}
