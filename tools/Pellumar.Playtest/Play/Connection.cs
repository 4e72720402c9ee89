using System.Collections.Concurrent;
using System.Web;

namespace Pellumar.Playtest;

/// <summary>The wire between game and server, which a test can cut.</summary>
sealed class Connection() : DelegatingHandler(HttpWeb.NewHandler())
{
    string? _replyToLose;

    public bool IsDown { get; set; }

    /// <summary>The content files fetched, by name.</summary>
    public ConcurrentQueue<string> Downloads { get; } = [];

    /// <summary>The sequence numbers of the ticks that reached the server, in the order they did.</summary>
    public ConcurrentQueue<int> Ticks { get; } = [];

    /// <summary>The server will carry out the next request whose address contains this text, but the game will never hear of it.</summary>
    public void LoseNextReply(string request) => _replyToLose = request;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
            throw new HttpRequestException("Connection refused");

        string path = request.RequestUri!.AbsolutePath;
        if (path.Contains("/CDN/"))
            Downloads.Enqueue(Path.GetFileName(path));
        else if (path.Contains("CommunicationsTick"))
            Ticks.Enqueue(Wire.Int(HttpUtility.ParseQueryString(await request.Content!.ReadAsStringAsync(cancellationToken))["seq"]!));

        var response = await base.SendAsync(request, cancellationToken);
        if (_replyToLose is not { } name || !path.Contains(name))
            return response;

        _replyToLose = null;
        response.Dispose();
        throw new HttpRequestException("Connection reset");
    }
}
