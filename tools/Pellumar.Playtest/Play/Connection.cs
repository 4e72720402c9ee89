namespace Pellumar.Playtest;

/// <summary>The wire between game and server, which a test can cut.</summary>
sealed class Connection() : DelegatingHandler(HttpWeb.NewHandler())
{
    string? _replyToLose;

    public bool IsDown { get; set; }

    /// <summary>The server will carry out the next request whose address contains this text, but the game will never hear of it.</summary>
    public void LoseNextReply(string request) => _replyToLose = request;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsDown)
            throw new HttpRequestException("Connection refused");

        var response = await base.SendAsync(request, cancellationToken);
        if (_replyToLose is not { } name || !request.RequestUri!.AbsolutePath.Contains(name))
            return response;

        _replyToLose = null;
        response.Dispose();
        throw new HttpRequestException("Connection reset");
    }
}
