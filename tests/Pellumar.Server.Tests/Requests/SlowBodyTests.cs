using System.Net.Sockets;
using System.Text;

namespace Pellumar.Server.Tests;

public class SlowBodyTests : ServerTest
{
    /// <summary>A body dribbled slower than the server waits for, or given up halfway, is answered if anyone is left, and logged by nobody.</summary>
    [Theory]
    [InlineData("dribbled", "408")]
    [InlineData("given up", "")]
    [InlineData("cut off", "")]
    public async Task A_body_that_never_arrives_whole_gets_its_status_and_no_line_in_the_log(string body, string status)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var root = Server.Running.RootUrl;
        await socket.ConnectAsync(root.Host, root.Port);
        await socket.SendAsync(Encoding.ASCII.GetBytes($"POST {root.AbsolutePath}CommunicationsTick.php HTTP/1.1\r\nHost: {root.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 1000\r\n\r\nvar1={Game.DeviceId}"));
        string answered = "";
        if (body == "dribbled")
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
