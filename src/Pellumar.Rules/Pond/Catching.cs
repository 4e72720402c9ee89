namespace Pellumar.Rules;

/// <summary>
/// The fastest that a koi really catches its food. The pond brings prey far faster than any koi eats them, so the server bounds
/// what a session eats by this and not by the pond. Measured by `./dev bench catch` (see docs/server.md), with a margin above
/// the best that a hunter reached, whose koi's speed and agility and boosts were the same.
/// </summary>
public static class Catching
{
    /// <summary>Beyond the long run: a koi that comes upon a pond full of prey eats a few in quick succession.</summary>
    public const int SparePrey = 40;

    const int PreyPerMinuteAtRest = 36;

    /// <summary>For each point of speed or agility, and for each of <see cref="BoostPoints"/> that a boost is worth.</summary>
    const double PreyPerMinuteForAPoint = 2.4;

    /// <summary>A boosted koi catches about as fast as one with four more points of both.</summary>
    const int BoostPoints = 8;

    /// <summary>The most prey in a minute for a koi of this speed and agility, boosted or not.</summary>
    public static double PreyPerMinute(int speed, int agility, bool boosted) =>
        PreyPerMinuteAtRest + PreyPerMinuteForAPoint * (Math.Max(0, speed) + Math.Max(0, agility) + (boosted ? BoostPoints : 0));

    /// <summary>The play in which a koi of this kind can catch one prey, at the bound.</summary>
    public static int MillisecondsPerPrey(int speed, int agility, bool boosted) =>
        (int)Math.Ceiling(60_000 / PreyPerMinute(speed, agility, boosted));

    /// <summary>The fastest koi there can be, boosted: the bound where the koi is not known.</summary>
    public static int FastestMillisecondsPerPrey => MillisecondsPerPrey(Settings.MAX_ATTRIBUTE, Settings.MAX_ATTRIBUTE, boosted: true);
}
