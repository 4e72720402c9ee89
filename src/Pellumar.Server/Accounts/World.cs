namespace Pellumar.Server;

/// <summary>What every request is judged by: the data documents, the clock and the dice.</summary>
sealed record World(GameDocuments Documents, Version MinClientVersion, TimeProvider Clock, Random Random)
{
    /// <inheritdoc cref="ServerOptions.PrepareAccount"/>
    public Func<Player, Transaction, bool>? PrepareAccount { get; init; }

    public int Now => (int)Clock.GetUtcNow().ToUnixTimeSeconds();

    public bool IsOutdated(string clientVersion) => !Version.TryParse(clientVersion, out var version) || version < MinClientVersion;
}
