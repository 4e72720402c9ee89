/*
 * Checks where levels begin, how long an egg takes and which looks two parents can produce.
 */
namespace Pellumar.Rules.Tests;

public class GrowthTests
{
    [Theory]
    [InlineData(2, 39)]
    [InlineData(3, 164)]
    [InlineData(4, 442)]
    [InlineData(5, 948)]
    [InlineData(10, 10044)]
    public void A_level_begins_one_xp_above_its_minimum(int level, int firstXp) => Assert.Equal(
        (firstXp - 1, level - 1, level), (Levels.MinXpFromLevel(level), Levels.LevelFromXp(firstXp - 1), Levels.LevelFromXp(firstXp)));

    /// <summary>
    /// The 30 hours of pattern 0 must count as 20 for the mean with 10 to be 15. In the first row
    /// pattern 50 is past the list and counts as 8.
    /// </summary>
    [Theory]
    [InlineData("""{ "patternIncubationHours": [4, 6, 8] }""", 2, 50, 8)]
    [InlineData("""{ "patternIncubationHours": [30, 10] }""", 0, 1, 15)]
    [InlineData("""{ "patternIncubationMaxHours": 3 }""", 0, 1, 3)]
    public void An_egg_takes_the_mean_of_its_parents_capped_hours(string pond, int first, int second, int hours) =>
        Assert.Equal(hours * 3600, Breeding.IncubationSeconds(PondData.Parse(pond), first, second));

    /// <summary>
    /// Pattern varies fastest, then spot, then base colour. Equal looks are listed once, so a trait
    /// that the parents share halves the list.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, "1~0~2")]
    [InlineData(9, 0, 2, "1~0~2 9~0~2")]
    [InlineData(9, 3, 7, "1~0~2 9~0~2 1~0~7 9~0~7 1~3~2 9~3~2 1~3~7 9~3~7")]
    public void Offspring_take_each_trait_from_either_parent(int pattern, int baseColour, int spot, string expected) =>
        Assert.Equal(expected, string.Join(' ', Breeding.PossibleOffspring(new KoiLook(1, 0, 2), new KoiLook(pattern, baseColour, spot))));
}
