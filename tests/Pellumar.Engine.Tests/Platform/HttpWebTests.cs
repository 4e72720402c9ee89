/*
 * Exercises HttpWeb against a real loopback socket, with the test itself playing the server. Send
 * starts a call, Accept takes the connection and reads the request, and the test writes raw
 * response bytes back. Results reach the call only through Poll, which PollUntil repeats while it
 * waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pellumar.Engine.Tests;

public sealed class HttpWebTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the actual one after the constructor has
    /// started the listener.
    /// </summary>
    readonly TcpListener _server = new(IPAddress.Loopback, 0);
    readonly HttpWeb _web = new();

    public HttpWebTests() => _server.Start();

    string Url => $"http://{_server.LocalEndpoint}/pond";

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AnErrorStatusIsAnAnswerAndArrivesOnlyWhenPolled()
    {
        var call = _web.Send(Url, "a=1&a=2"u8.ToArray());
        using var peer = Accept(until: "a=1&a=2", out string request);
        // The single character is three bytes in UTF-8, matching Content-Length.
        peer.Send("HTTP/1.1 503 Busy\r\nX-Koi: gold\r\nContent-Length: 3\r\n\r\n鯉"u8);
        // Waits for the transfer without polling, so IsDone being false afterwards shows that Poll
        // delivers the result.
        SpinWait.SpinUntil(() => _web.Settled.IsCompleted, TimeSpan.FromSeconds(30));
        Assert.False(call.IsDone);

        _web.Poll();
        Assert.StartsWith("POST /pond", request);
        Assert.Contains("application/x-www-form-urlencoded", request);
        Assert.Equal((503, "鯉", "gold", true, false), (call.Status, call.Text, call.Header("x-koi"), call.IsHttpError, call.IsNetworkError));
    }

    [Fact]
    public void ProgressShowsAndABodyCutShortIsANetworkError()
    {
        var call = _web.Send(Url);
        using (var peer = Accept(until: "\r\n\r\n", out _))
        {
            peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nhalf"u8);
            PollUntil(() => call.BytesReceived == 4);
            // Leaving this block closes the socket after 4 of the 10 promised bytes.
            Assert.False(call.IsDone);
        }

        PollUntil(() => call.IsDone);
        Assert.Equal((true, ""), (call.IsNetworkError, call.Text));
    }

    [Fact]
    public void GivingUpClosesTheConnectionAndABadAddressOnlyFails()
    {
        var call = _web.Send(Url);
        using var peer = Accept(until: "\r\n\r\n", out _);
        call.Dispose();
        _web.Poll();
        // With no more data sent, the socket becomes readable only because the client closed its
        // end.
        Assert.True(peer.Poll(TimeSpan.FromSeconds(30), SelectMode.SelectRead));

        var nowhere = _web.Send("not an address");
        PollUntil(() => nowhere.IsNetworkError);
    }

    /// <summary>
    /// Reads until the request ends with the given text, since one receive may return only part of
    /// it.
    /// </summary>
    Socket Accept(string until, out string request)
    {
        Assert.True(SpinWait.SpinUntil(_server.Pending, TimeSpan.FromSeconds(30)));
        var peer = _server.AcceptSocket();
        peer.ReceiveTimeout = 30_000;
        byte[] buffer = new byte[4096];
        for (request = ""; !request.EndsWith(until);)
            request += Encoding.UTF8.GetString(buffer, 0, peer.Receive(buffer));
        return peer;
    }

    void PollUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        _web.Poll();
        return condition();
    }, TimeSpan.FromSeconds(30)));
}
