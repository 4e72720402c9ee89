using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellumar.Playtest;

/// <summary>Bodies that never arrive whole: some dribbled too slowly to be waited for, some given up halfway.</summary>
sealed partial class Siege
{
    const int SlowConnections = 300;
    const int BodyBytes = 4000;
    const int MostSlowBodiesLogBytes = 2000;

    /// <summary>Longer than the server waits for a body that comes slower than it takes.</summary>
    static readonly TimeSpan Dribbling = TimeSpan.FromSeconds(12);

    /// <summary>
    /// A stranger opens many connections at once, each with a tick whose body it sends a byte a second: every other one
    /// until the server gives up on it, the others until it gives up itself, after a few bytes. The log may grow by a line at most.
    /// </summary>
    async Task SlowBodies()
    {
        long before = logged();
        var answers = await Task.WhenAll(Enumerable.Range(0, SlowConnections).Select(i => Dribble(i % 2 == 0 ? Dribbling : TimeSpan.FromSeconds(2))));

        // The console log writes from a queue of its own.
        await Task.Delay(TimeSpan.FromSeconds(1));
        long grown = logged() - before;
        int timedOut = answers.Count(answer => answer == "408");
        Note("slow bodies", $"a stranger dribbled {SlowConnections} bodies: half given up by the server, {timedOut} of them answered 408, "
            + $"half given up by the stranger; the log grew by {grown} bytes",
            ("slow_bodies_timed_out", timedOut), ("slow_bodies_log_bytes", (int)grown));
        Hold(timedOut == SlowConnections / 2 && grown < MostSlowBodiesLogBytes, "a slow body was not answered 408, or wrote to the log");
    }

    /// <summary>Sends a tick's head and then its body a byte a second, until the server answers or the time is up.</summary>
    /// <returns>The status that the server answered with, or "none".</returns>
    async Task<string> Dribble(TimeSpan longest)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.5.1"), 0));
        await socket.ConnectAsync(root.Host, root.Port);
        string head = $"POST {root.AbsolutePath}CommunicationsTick.php HTTP/1.1\r\nHost: {root.Authority}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {BodyBytes}\r\n\r\nvar1=";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head));
        var answer = new byte[64];
        var answered = socket.ReceiveAsync(answer);
        var end = DateTime.UtcNow + longest;
        while (DateTime.UtcNow < end && await Task.WhenAny(answered, Task.Delay(TimeSpan.FromSeconds(1))) != answered)
        {
            try
            {
                await socket.SendAsync("x"u8.ToArray());
            }
            catch (SocketException)
            {
                break;
            }
        }

        if (!answered.IsCompleted)
            return "none";
        try
        {
            int read = await answered;
            return Encoding.ASCII.GetString(answer, 0, read).Split(' ') is [_, var status, ..] ? status : "none";
        }
        catch (SocketException)
        {
            return "none";
        }
    }
}
