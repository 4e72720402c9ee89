namespace Pellumar.Engine;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's text entry. The host runs it while a field has the focus.</summary>
public interface ITextInput
{
    /// <param name="field">Where the field is, in stage pixels, so that the IME's list opens beside it.</param>
    void Start(Rect field);

    void Stop();
}

public interface ILinks
{
    /// <summary>Opens a web or mail address outside the game. False for any other kind, or when nothing can open it.</summary>
    bool Open(string url);

    /// <summary>Addresses can come from a server, and other kinds could start programs or open local files.</summary>
    static bool IsSafe(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";
}

public interface IReachability
{
    /// <summary>Whether there is a network to try. Always true when the server is on this machine.</summary>
    bool IsReachable { get; }
}

public interface IFileDialogs
{
    /// <summary>Asks where to save a file. <paramref name="chosen"/> runs in a later frame, with null when the player cancelled.</summary>
    void AskWhereToSave(string suggestedName, Action<string?> chosen);
}

public interface IWindowAttention
{
    /// <summary>Flashes the window's entry in the task bar until the player comes back.</summary>
    void RequestAttention();
}

/// <summary>Everything that a host asks of the operating system. The game gets the pieces it needs as stage services.</summary>
public interface ISystemServices : IClipboard, ITextInput, ILinks, IReachability, IFileDialogs, IWindowAttention
{
    /// <summary>The host calls this before each frame, for answers that arrived meanwhile.</summary>
    void Poll();
}
