/*
 * Carries out web calls on the thread pool while keeping each WebCall unchanged between polls.
 * Send pairs a call with a Transfer and starts Run, which leaves its outcome as a delegate in
 * Report. Poll applies that delegate once the task has completed, and drops transfers whose calls
 * are done. The list has no lock, so Send, Poll, Settled and Dispose belong on one thread.
 */
using System.Net;

namespace Pellumar.Engine;

/// <summary>Real HTTP. Transfers run on the thread pool and reach their calls in <see cref="Poll"/>.</summary>
public sealed class HttpWeb(HttpMessageHandler? handler = null) : IWeb, IDisposable
{
    /// <summary>
    /// 268,435,456 bytes. An int holds this plus one read buffer, so the cast in ReadBody cannot
    /// overflow.
    /// </summary>
    const int LargestAnswer = 256 << 20;

    /// <summary>
    /// Without a timeout, a call ends by an answer, an error or its own disposal. The client owns
    /// the handler, also one passed in, and disposes of it.
    /// </summary>
    readonly HttpClient _client = new(handler ?? NewHandler()) { Timeout = Timeout.InfiniteTimeSpan };
    readonly List<Transfer> _transfers = [];

    /// <summary>Ends when every transfer now under way has. A host on a virtual clock holds time still until then.</summary>
    public Task Settled => _transfers.Count == 0 ? Task.CompletedTask : Task.WhenAll(_transfers.Select(transfer => transfer.Work));

    public bool IsIdle => _transfers.Count == 0;

    public static HttpMessageHandler NewHandler() => new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        Proxy = new ProxyExceptLoopback(HttpClient.DefaultProxy),
    };

    public WebCall Send(string url, byte[]? form = null, string? bearer = null)
    {
        var transfer = new Transfer(new WebCall(url, form, bearer));
        // The request is built inside the task, so a malformed address fails the call instead of
        // throwing here. Work is set before the transfer is listed, because Poll reads it.
        transfer.Work = Task.Run(() => Run(transfer));
        _transfers.Add(transfer);
        return transfer.Call;
    }

    public void Poll()
    {
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (int i = _transfers.Count - 1; i >= 0; i--)
        {
            var transfer = _transfers[i];
            // Checked first: an aborted call is already done, so it is cancelled and dropped in
            // this same pass, and whatever Run reports later reaches nobody.
            if (transfer.Call.IsAborted)
                transfer.Abort.Cancel();
            else if (transfer.Work.IsCompleted)
                transfer.Report(transfer.Call);
            else
                transfer.Call.BytesReceived = transfer.Received;

            if (transfer.Call.IsDone)
                _transfers.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        // Disposing marks unfinished calls as aborted, and the Poll below then cancels and unlists
        // them. An answer that arrived but was not yet polled is given up too.
        foreach (var transfer in _transfers)
            transfer.Call.Dispose();
        Poll();
        _client.Dispose();
    }

    async Task Run(Transfer transfer)
    {
        try
        {
            byte[]? form = transfer.Call.Form;
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, transfer.Call.Url);
            if (form is not null)
                request.Content = new ByteArrayContent(form) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };
            if (transfer.Call.Bearer is { } bearer)
                request.Headers.Authorization = new("Bearer", bearer);

            // Returns once the headers are in, so that ReadBody can count progress and stop an
            // oversized body early. Error statuses do not throw; they complete the call like any
            // answer.
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, transfer.Abort.Token);
            byte[] bytes = await ReadBody(response, transfer);
            // ToArray copies the headers while the response is still open, since the delegate
            // below runs later, in Poll.
            var headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .Select(header => KeyValuePair.Create(header.Key, header.Value.ToString())).ToArray();
            int status = (int)response.StatusCode;
            transfer.Report = call => call.Complete(bytes, status, headers);
        }
        catch (Exception error)
        {
            // Also reached when the body breaks off or is too large, so a partial answer is never
            // delivered. Status stays 0, which makes it a network error.
            transfer.Report = call => call.Fail(error.Message);
        }
    }

    static async Task<byte[]> ReadBody(HttpResponseMessage response, Transfer transfer)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(transfer.Abort.Token);
        using var body = new MemoryStream();
        byte[] buffer = new byte[16 << 10];
        while (await stream.ReadAsync(buffer, transfer.Abort.Token) is > 0 and int count)
        {
            body.Write(buffer, 0, count);
            transfer.Received = (int)body.Length;
            // Counts bytes after decompression. A body of exactly the limit passes; one byte more
            // throws.
            if (body.Length > LargestAnswer)
                throw new IOException("The answer is too large.");
        }
        return body.ToArray();
    }

    sealed class Transfer(WebCall call)
    {
        /// <summary>
        /// Written by the pool thread and read by Poll, hence volatile, which C# does not allow on
        /// a long.
        /// </summary>
        public volatile int Received;

        public WebCall Call => call;
        public CancellationTokenSource Abort { get; } = new();
        public Task Work { get; set; } = null!;
        public Action<WebCall> Report { get; set; } = null!;
    }

    /// <summary>A proxy set in the environment could never reach the server inside this process.</summary>
    sealed class ProxyExceptLoopback(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials { get => proxy.Credentials; set => proxy.Credentials = value; }

        public Uri? GetProxy(Uri destination) => proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}
