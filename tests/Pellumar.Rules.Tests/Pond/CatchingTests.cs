namespace Pellumar.Rules.Tests;

public class CatchingTests
{
    /// <summary>
    /// A koi with more speed, more agility or a boost never has a lower bound, on any portal level or beyond them, and none has a
    /// higher one than the bound where the koi is not known.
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
                    foreach (bool boosted in (bool[])[false, true])
                    {
                        int ms = Catching.MillisecondsPerPrey(level, speed, agility, boosted, boosted);
                        int[] quicker =
                        [
                            Catching.MillisecondsPerPrey(level, Math.Min(speed + 1, Settings.MAX_ATTRIBUTE), agility, boosted, boosted),
                            Catching.MillisecondsPerPrey(level, speed, Math.Min(agility + 1, Settings.MAX_ATTRIBUTE), boosted, boosted),
                            Catching.MillisecondsPerPrey(level, speed, agility, true, true),
                        ];
                        Assert.True(ms >= Catching.FastestMillisecondsPerPrey && quicker.All(other => other <= ms), $"{level}-{speed}-{agility}-{boosted}");
                    }
                }
            }
        }
    }
}
