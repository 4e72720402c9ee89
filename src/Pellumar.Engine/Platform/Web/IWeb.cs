namespace Pellumar.Engine;

/// <summary>HTTP that never blocks a frame and never retries by itself.</summary>
public interface IWeb
{
    /// <summary>Starts a POST of <paramref name="form"/>, which is already URL-encoded, or a GET when there is none.</summary>
    /// <param name="bearer">A secret for the Authorization header.</param>
    WebCall Send(string url, byte[]? form = null, string? bearer = null);

    /// <summary>The host calls this before each frame. Calls change only here, so they hold still while a frame reads them.</summary>
    void Poll();
}
