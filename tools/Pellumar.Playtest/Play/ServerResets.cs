namespace Pellumar.Playtest;

/// <summary>The server's word that it refused what a game sent and has made it load its record again.</summary>
static class ServerResets
{
    public static bool Says(LogLevel level, string message) => level >= LogLevel.Warning && message.Contains("must reload");
}
