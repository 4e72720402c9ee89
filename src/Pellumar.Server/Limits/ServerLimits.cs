namespace Pellumar.Server;

/// <summary>How much one address or one device may ask of the server. None lifts a limit.</summary>
public sealed record ServerLimits
{
    /// <summary>
    /// New accounts that one address may open in a day: a new machine's first start, or the game of its own that a machine
    /// begins after a restore took its game away.
    /// </summary>
    public int? AccountsPerAddress { get; init; } = 10;

    /// <summary>Requests of one device that the server takes in a minute. A game sends at most one a second.</summary>
    public int? RequestsPerDevice { get; init; } = 120;

    /// <summary>For the server inside the game, which only its own machine can reach.</summary>
    public static ServerLimits OneMachine => new() { AccountsPerAddress = null };
}
