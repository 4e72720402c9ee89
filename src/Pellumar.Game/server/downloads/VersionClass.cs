namespace Pellumar.Game.Server;

/// <summary>This build's version, and the key under which the version document names the oldest build it still serves.</summary>
public static class VersionClass
{
    public const string Version = GameVersion.Current;
    public const string MIN_CLIENT_VERSION_KEY = "minClientVersion";
}
