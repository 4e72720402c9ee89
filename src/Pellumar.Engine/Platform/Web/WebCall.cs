using System.Text;

namespace Pellumar.Engine;

/// <summary>One HTTP request, polled from the frame. Disposing of it gives it up.</summary>
public sealed class WebCall(string url, byte[]? form, string? bearer = null) : IDisposable
{
    readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    string? _text;

    public string Url => url;

    /// <summary>The URL-encoded body of a POST; null for a GET.</summary>
    public byte[]? Form => form;

    public string? Bearer => bearer;
    public bool IsDone { get; private set; }
    public bool IsAborted { get; private set; }
    public long BytesReceived { get; set; }

    /// <summary>0 until an answer has arrived.</summary>
    public int Status { get; private set; }

    /// <summary>No whole answer arrived. An error status is an answer: see <see cref="IsHttpError"/>.</summary>
    public bool IsNetworkError => IsDone && Status == 0;

    public bool IsHttpError => Status >= 400;

    /// <summary>Says what went wrong, for either kind of error; null otherwise.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>A header of the answer, whatever its case; null when absent.</summary>
    public string? Header(string name) => _headers.GetValueOrDefault(name);

    public void Complete(string text, int status = 200) => Complete(Encoding.UTF8.GetBytes(text), status);

    public void Complete(byte[] bytes, int status = 200, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        if (IsDone)
            return;
        (IsDone, Status, Bytes, BytesReceived, _text) = (true, status, bytes, bytes.Length, null);
        Error = IsHttpError ? $"HTTP {status}" : null;
        foreach (var (name, value) in headers ?? [])
            _headers[name] = value;
    }

    public void Fail(string error)
    {
        if (!IsDone)
            (IsDone, Error) = (true, error);
    }

    /// <summary>Aborts a call that is still under way. A finished one stays readable.</summary>
    public void Dispose()
    {
        IsAborted |= !IsDone;
        Fail("Request aborted");
    }
}
