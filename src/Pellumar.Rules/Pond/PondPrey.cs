namespace Pellumar.Rules;

/// <summary>How fast prey come into the pond. A koi catches them more slowly still: see <see cref="Catching"/>.</summary>
public static class PondPrey
{
    /// <summary>The pond's own tick, which brings in one prey at most.</summary>
    public const int TickMilliseconds = 500;

    /// <summary>The most prey alive at once, by pond size.</summary>
    public static IReadOnlyList<int> MostAlive { get; } = [25, 50, 50, 50, 50, 50, 50, 50];
}
