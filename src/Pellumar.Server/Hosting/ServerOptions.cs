using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pellumar.Server;

public sealed record ServerOptions
{
    /// <summary>Where the database lives. It is made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The built content: the folder that holds "CDN" and "served".</summary>
    public string ContentFolder { get; init; } = DefaultContentFolder;

    /// <summary>Addresses to listen on, joined by ";". Port 0 takes any free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Needed for an https address.</summary>
    public X509Certificate2? Certificate { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Safe for a server that strangers can reach.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>Decides partners, hatchlings, treasures and quests. Only the store's thread draws from it.</summary>
    public Random Random { get; init; } = new(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>Says where the log goes; there is none by default.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }

    /// <summary>Hears every error report that a game sends, on one of the server's threads.</summary>
    public Action<ErrorReport>? OnErrorReport { get; init; }

    /// <summary>Lets a tool furnish an account as it is made. It answers true when the player is no longer a newcomer.</summary>
    internal Func<Player, Transaction, bool>? PrepareAccount { get; init; }

    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "Content");
}
