namespace Pellumar.Engine;

/// <summary>What the game was started with.</summary>
/// <param name="ProfileFolder">Holds everything that one player keeps on this machine.</param>
/// <param name="ServerUrl">The game server's root address, ending in "/".</param>
public sealed record LaunchSettings(string ProfileFolder, string ServerUrl)
{
    /// <summary>Files that last. It exists once the host has started.</summary>
    public string DataFolder => Path.Combine(ProfileFolder, "data");

    /// <summary>Files that may be thrown away between runs. It exists once the host has started.</summary>
    public string TempFolder => Path.Combine(ProfileFolder, "temp");

    public string StoreFile => Path.Combine(ProfileFolder, "device.json");

    public bool ServerIsLocal => Uri.TryCreate(ServerUrl, UriKind.Absolute, out var url) && url.IsLoopback;

    /// <summary>The player named the server. The one inside the game listens on another port at each start.</summary>
    public bool JoinsServer { get; init; }

    public bool ServerIsEmbedded => ServerIsLocal && !JoinsServer;

    /// <summary>Plain http never leaves this machine.</summary>
    public static bool IsSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var url)
        && (url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback));
}
