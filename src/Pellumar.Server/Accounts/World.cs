namespace Pellumar.Server;

/// <summary>What every request is judged by: the data documents, the clock, the dice and the allowances.</summary>
sealed record World(GameDocuments Documents, Version MinClientVersion, TimeProvider Clock, Random Random)
{
    /// <inheritdoc cref="ServerOptions.PrepareAccount"/>
    public Func<Player, Transaction, bool>? PrepareAccount { get; init; }

    public Senders Senders { get; init; } = new(new ServerLimits(), Clock);

    public int Now => (int)Clock.GetUtcNow().ToUnixTimeSeconds();

    public bool IsOutdated(string clientVersion) => !Version.TryParse(clientVersion, out var version) || version < MinClientVersion;
}
