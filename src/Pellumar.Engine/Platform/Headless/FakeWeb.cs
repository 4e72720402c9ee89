namespace Pellumar.Engine;

/// <summary>Records every call. A call waits until <see cref="Answer"/> or the test completes or fails it.</summary>
public sealed class FakeWeb : IWeb
{
    int _unseen;

    public List<WebCall> Calls { get; } = [];

    /// <summary>Sees each call once, before the frame after the one that sent it.</summary>
    public Action<WebCall>? Answer { get; set; }

    public WebCall Send(string url, byte[]? form = null, string? bearer = null)
    {
        Calls.Add(new WebCall(url, form, bearer));
        _unseen++;
        return Calls[^1];
    }

    public void Poll()
    {
        for (; _unseen > 0; _unseen--)
        {
            if (_unseen <= Calls.Count)
                Answer?.Invoke(Calls[^_unseen]);
        }
    }
}
