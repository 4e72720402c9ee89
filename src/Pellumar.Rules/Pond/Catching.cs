namespace Pellumar.Rules;

/// <summary>
/// The fastest that a koi really catches its food. The pond brings prey far faster than any koi eats them, so the server bounds
/// what a session eats by this and not by the pond. `./dev bench catch` measures it with a hunter that chases nothing else
/// (see docs/server.md): for each portal level and each koi measured, the bound lies at least a tenth above the best ten minutes
/// that the hunter reached, and higher where a stretch of a hunt came near the spare.
/// </summary>
public static class Catching
{
    /// <summary>Beyond the long run: a koi that comes upon a pond full of prey eats a few in quick succession.</summary>
    public const int SparePrey = 25;

    /// <summary>What a speed or agility boost adds to the ability, for as long as it runs.</summary>
    public const int BoostPoints = 5;

    /// <summary>A new koi's pond has yet to fill, so each koi begins with half the spare lent; play that eats less earns it back.</summary>
    public const double SpareLentToANewKoi = SparePrey / 2.0;

    /// <summary>The koi measured with no boost or both: speed and agility both at so many points, counting the boosts'.</summary>
    static readonly double[] Points = [0, 2, 3, 4, 5, 6, 8, 10, 12, 15];

    /// <summary>The bound in prey a second, by portal level and by the koi of <see cref="Points"/>, with no boost or both.</summary>
    static readonly double[][] PerSecond =
    [
        [0.56, 0.62, 0.66, 0.66, 0.90, 0.94, 1.32, 1.57, 1.63, 1.68],
        [0.37, 0.46, 0.48, 0.48, 0.69, 0.76, 0.98, 1.15, 1.16, 1.27],
        [0.28, 0.36, 0.40, 0.45, 0.52, 0.62, 0.78, 0.90, 0.95, 1.04],
        [0.27, 0.34, 0.37, 0.41, 0.44, 0.51, 0.69, 0.92, 0.95, 1.08],
        [0.18, 0.29, 0.30, 0.38, 0.38, 0.38, 0.45, 0.83, 0.94, 0.94],
        [0.24, 0.30, 0.31, 0.33, 0.36, 0.46, 0.63, 0.77, 0.78, 0.90],
        [0.08, 0.21, 0.27, 0.33, 0.51, 0.51, 0.52, 0.80, 0.80, 0.94],
        [0.20, 0.29, 0.31, 0.34, 0.41, 0.47, 0.64, 0.74, 0.74, 0.80],
    ];

    /// <summary>The koi measured with a speed or an agility boost alone: speed and agility both at so many points of their own.</summary>
    static readonly double[] OneBoostPoints = [0, 1, 3, 5, 7, 10];

    /// <summary>
    /// The bound in prey a second with one boost, by portal level and by the koi of <see cref="OneBoostPoints"/>: the faster of
    /// the koi with speed alone and with agility alone.
    /// </summary>
    static readonly double[][] OneBoostPerSecond =
    [
        [0.66, 0.73, 0.91, 1.22, 1.42, 1.62],
        [0.53, 0.56, 0.74, 0.89, 1.06, 1.22],
        [0.40, 0.44, 0.57, 0.77, 0.86, 0.99],
        [0.42, 0.39, 0.46, 0.38, 0.45, 0.91],
        [0.31, 0.36, 0.35, 0.47, 0.45, 0.91],
        [0.31, 0.34, 0.35, 0.33, 0.76, 0.88],
        [0.31, 0.36, 0.42, 0.50, 0.33, 0.86],
        [0.33, 0.37, 0.44, 0.55, 0.65, 0.77],
    ];

    /// <summary>
    /// On the first two portal levels every hunt catches steadily. On the later ones a hunter's catches come in fits, as the
    /// warier prey slip away, so there the bound is never below a wider line: 0.6 prey a second, 0.024 more for each point of
    /// speed and agility, 1.42 times that with one boost and 1.85 with both, times a share for the level.
    /// </summary>
    const int SteadyLevels = 2;

    static readonly double[] LevelShare = [1, 0.76, 0.61, 0.6, 0.54, 0.49, 0.44, 0.5];

    /// <summary>How much wider the line is, by the boosts that run: none, one or both.</summary>
    static readonly double[] BoostShare = [1, 1.42, 1.85];

    /// <summary>
    /// The play in which a koi of this kind, on this portal level, can catch one prey at the bound. One boost never binds a koi
    /// tighter than none.
    /// </summary>
    public static int MillisecondsPerPrey(int portalLevel, int speed, int agility, bool speedBoost, bool agilityBoost)
    {
        int level = Math.Clamp(portalLevel, 1, PerSecond.Length);
        (speed, agility) = (Math.Clamp(speed, 0, Settings.MAX_ATTRIBUTE), Math.Clamp(agility, 0, Settings.MAX_ATTRIBUTE));
        double points = (speed + agility) / 2.0;
        int boosts = (speedBoost ? 1 : 0) + (agilityBoost ? 1 : 0);
        double perSecond = boosts switch
        {
            2 => Measured(PerSecond[level - 1], Points, points + BoostPoints),
            1 => Math.Max(Measured(OneBoostPerSecond[level - 1], OneBoostPoints, points), Measured(PerSecond[level - 1], Points, points)),
            _ => Measured(PerSecond[level - 1], Points, points),
        };
        if (level > SteadyLevels)
        {
            perSecond = Math.Max(perSecond, LevelShare[level - 1] * (0.6 + 0.024 * (speed + agility)) * BoostShare[boosts]);
        }

        return (int)Math.Ceiling(1000 / perSecond);
    }

    /// <summary>
    /// The bound of the first koi measured with at least these points: a koi catches no slower for more, and between two columns
    /// the table says nothing.
    /// </summary>
    static double Measured(double[] row, double[] columns, double points) =>
        Array.FindIndex(columns, measured => measured >= points) is >= 0 and var column ? row[column] : row[^1];
}
