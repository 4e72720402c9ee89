namespace Pellumar.Server;

/// <summary>How much one address or one device may ask of the server. None lifts a limit.</summary>
public sealed record ServerLimits
{
    /// <summary>New accounts that one address may open in a day, each for a machine's first start.</summary>
    public int? AccountsPerAddress { get; init; } = 10;

    /// <summary>
    /// Games that one known device may begin in a day because restores took every game that it had to other machines. A
    /// household needs one at most; this keeps two machines that restore each other's new games from making accounts unbounded.
    /// </summary>
    public int? GamesPerDevice { get; init; } = 3;

    /// <summary>Requests of one device that the server takes in a minute. A game sends at most one a second.</summary>
    public int? RequestsPerDevice { get; init; } = 120;

    /// <summary>For the server inside the game, which only its own machine can reach.</summary>
    public static ServerLimits OneMachine => new() { AccountsPerAddress = null, GamesPerDevice = null };
}
