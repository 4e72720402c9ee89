using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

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

    /// <summary>However many devices there are, the log takes so many lines a minute, and the next tells how many it left out.</summary>
    [Fact]
    public void The_log_takes_so_many_lines_a_minute_of_all_devices_and_counts_the_others()
    {
        var lines = new CountedLines(Server);
        int Logged(int from, int count) => Enumerable.Range(from, count).Count(device => lines.Due(device % 2 == 0 ? "reload" : "report", $"device{device}", out _));

        Assert.Equal(CountedLines.MostInAMinute, Logged(0, 4096));
        Server.Pass(30);
        Assert.Equal(0, Logged(4096, 100));
        Server.Pass(30);
        Assert.True(lines.Due("report", "device-after-a-minute", out string leftOut));
        Assert.Contains($"({4096 + 100 - CountedLines.MostInAMinute} lines of any device", leftOut);
        Assert.Equal(CountedLines.MostInAMinute - 1, Logged(5000, 4096));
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
