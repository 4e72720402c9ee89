namespace Pellumar.Rules.Tests;

public class CatchingTests
{
    /// <summary>No boost, speed alone, agility alone, both.</summary>
    static readonly (bool Speed, bool Agility)[] Boosts = [(false, false), (true, false), (false, true), (true, true)];

    /// <summary>
    /// A koi with more speed, more agility or another boost never has a lower bound, on any portal level or beyond them.
    /// </summary>
    [Fact]
    public void More_of_any_ability_never_lowers_the_bound()
    {
        for (int level = 0; level <= GemsData.PortalLevels + 1; level++)
        {
            for (int speed = 0; speed <= Settings.MAX_ATTRIBUTE; speed++)
            {
                for (int agility = 0; agility <= Settings.MAX_ATTRIBUTE; agility++)
                {
                    foreach (var (speedBoost, agilityBoost) in Boosts)
                    {
                        int ms = Catching.MillisecondsPerPrey(level, speed, agility, speedBoost, agilityBoost);
                        int[] quicker =
                        [
                            Catching.MillisecondsPerPrey(level, Math.Min(speed + 1, Settings.MAX_ATTRIBUTE), agility, speedBoost, agilityBoost),
                            Catching.MillisecondsPerPrey(level, speed, Math.Min(agility + 1, Settings.MAX_ATTRIBUTE), speedBoost, agilityBoost),
                            Catching.MillisecondsPerPrey(level, speed, agility, speedBoost: true, agilityBoost),
                            Catching.MillisecondsPerPrey(level, speed, agility, speedBoost, agilityBoost: true),
                        ];
                        Assert.True(quicker.All(other => other <= ms),
                            $"{level}-{speed}-{agility}-{speedBoost}-{agilityBoost}");
                    }
                }
            }
        }
    }

    /// <summary>A boost adds its points to one ability alone, so a koi with one is held tighter than with both, on every level.</summary>
    [Fact]
    public void One_boost_is_bound_between_none_and_both()
    {
        for (int level = 1; level <= GemsData.PortalLevels; level++)
        {
            foreach (int points in (int[])[0, 1, 3, 5, 7, 10])
            {
                int none = Catching.MillisecondsPerPrey(level, points, points, speedBoost: false, agilityBoost: false);
                int both = Catching.MillisecondsPerPrey(level, points, points, speedBoost: true, agilityBoost: true);
                foreach (var (speedBoost, agilityBoost) in Boosts[1..3])
                {
                    int one = Catching.MillisecondsPerPrey(level, points, points, speedBoost, agilityBoost);
                    Assert.True(none >= one && one > both, $"{level}-{points}-{points}-{speedBoost}-{agilityBoost}: {none} >= {one} > {both} ms");
                }
            }
        }
    }
}
