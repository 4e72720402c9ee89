using System.Collections.Concurrent;
using System.Web;

namespace Pellumar.Playtest;

/// <summary>The wire between game and server, which a test can cut.</summary>
sealed class Connection() : DelegatingHandler(HttpWeb.NewHandler())
{
    string? _replyToLose;
    string? _requestToRepeat;

    public bool IsDown { get; set; }

    /// <summary>The content files fetched, by name.</summary>
    public ConcurrentQueue<string> Downloads { get; } = [];

    /// <summary>The sequence numbers of the ticks that reached the server, in the order they did.</summary>
    public ConcurrentQueue<int> Ticks { get; } = [];

    /// <summary>The server will carry out the next request whose address contains this text, but the game will never hear of it.</summary>
    public void LoseNextReply(string request) => _replyToLose = request;

    /// <summary>A reply is still to be lost.</summary>
    public bool LosesAReply => _replyToLose is not null;

    /// <summary>The server will hear the next request whose address contains this text twice, and the game only the second answer.</summary>
    public void RepeatNextRequest(string request) => _requestToRepeat = request;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
            throw new HttpRequestException("Connection refused");

        string path = request.RequestUri!.AbsolutePath;
        if (path.Contains("/CDN/"))
            Downloads.Enqueue(Path.GetFileName(path));
        else if (path.Contains("CommunicationsTick"))
            Ticks.Enqueue(Wire.Int(HttpUtility.ParseQueryString(await request.Content!.ReadAsStringAsync(cancellationToken))["seq"]!));

        if (_requestToRepeat is { } repeated && path.Contains(repeated))
        {
            _requestToRepeat = null;
            var again = await Copy(request, cancellationToken);
            (await base.SendAsync(request, cancellationToken)).Dispose();
            request = again;
        }

        var response = await base.SendAsync(request, cancellationToken);
        if (_replyToLose is not { } name || !path.Contains(name))
            return response;

        _replyToLose = null;
        response.Dispose();
        throw new HttpRequestException("Connection reset");
    }

    static async Task<HttpRequestMessage> Copy(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var copy = new HttpRequestMessage(request.Method, request.RequestUri);
        foreach (var (name, values) in request.Headers)
            copy.Headers.TryAddWithoutValidation(name, values);
        if (request.Content is { } content)
        {
            copy.Content = new ByteArrayContent(await content.ReadAsByteArrayAsync(cancellationToken));
            foreach (var (name, values) in content.Headers)
                copy.Content.Headers.TryAddWithoutValidation(name, values);
        }
        return copy;
    }
}
