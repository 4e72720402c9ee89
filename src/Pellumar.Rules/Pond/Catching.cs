namespace Pellumar.Rules;

/// <summary>
/// The fastest that a koi really catches its food. The pond brings prey far faster than any koi eats them, so the server bounds
/// what a session eats by this and not by the pond. `./dev bench catch` measures it with a hunter that chases nothing else
/// (see docs/server.md); the bound lies a fifth above the best that it reached, for the koi's own speed, agility and boosts, in
/// the pond of the koi's own portal level.
/// </summary>
public static class Catching
{
    /// <summary>Beyond the long run: a koi that comes upon a pond full of prey eats a few in quick succession.</summary>
    public const int SparePrey = 25;

    const double Margin = 1.2;

    /// <summary>What the weakest koi catches in a second in the first pond, and what each point of speed or agility adds.</summary>
    const double PerSecondAtRest = 0.5;
    const double PerSecondForAPoint = 0.02;

    /// <summary>Either boost lets a koi catch almost twice as fast.</summary>
    const double Boosted = 1.85;

    /// <summary>How fast the prey of each portal level are caught, against those of the first: later ponds hold warier prey.</summary>
    static readonly double[] LevelShare = [1, 0.76, 0.61, 0.6, 0.54, 0.49, 0.44, 0.5];

    /// <summary>The play in which a koi of this kind, on this portal level, can catch one prey at the bound.</summary>
    public static int MillisecondsPerPrey(int portalLevel, int speed, int agility, bool boosted)
    {
        double perSecond = Margin * LevelShare[Math.Clamp(portalLevel, 1, LevelShare.Length) - 1]
            * (PerSecondAtRest + PerSecondForAPoint * (Math.Max(0, speed) + Math.Max(0, agility))) * (boosted ? Boosted : 1);
        return (int)Math.Ceiling(1000 / perSecond);
    }

    /// <summary>The fastest koi there can be, boosted, in the first pond: the bound where the koi is not known.</summary>
    public static int FastestMillisecondsPerPrey => MillisecondsPerPrey(1, Settings.MAX_ATTRIBUTE, Settings.MAX_ATTRIBUTE, boosted: true);
}
