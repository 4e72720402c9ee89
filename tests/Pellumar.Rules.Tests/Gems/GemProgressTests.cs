/*
 * Checks how gem progress is parsed, written, and advanced by eating prey and crafting gems. The
 * text is level-state, then an alternative-count pair for each recipe input, joined by ^; the
 * recipes decide how many pairs there are and which alternatives exist. One test uses the shipped
 * recipes, the others the small table below. The later tests take one progress object through
 * meals and crafts, so the order of their calls matters.
 */
using CsCheck;

namespace Pellumar.Rules.Tests;

public class GemProgressTests
{
    // Two of (prey 1 or 3) and one of prey 2 make a circle, two circles a double, and two doubles with three squares the portal.
    private static readonly GemsData Recipes = GemsData.Parse("""
        {
          "1": [
            { "first": { "type": "prey", "id": [7], "count": 1 }, "second": { "type": "prey", "id": [7], "count": 2 }, "result": { "type": "gem", "id": 1 } },
            { "first": { "type": "gem", "id": [1], "count": 1 }, "result": { "type": "portal", "id": 1 } }
          ],
          "4": [
            { "first": { "type": "prey", "id": [1, 3], "count": 2 }, "second": { "type": "prey", "id": [2], "count": 1 }, "result": { "type": "gem", "id": 4 } },
            { "first": { "type": "gem", "id": [4], "count": 2 }, "result": { "type": "gem", "id": 9 } },
            { "first": { "type": "prey", "id": [16], "count": 1 }, "result": { "type": "gem", "id": 2 } },
            { "first": { "type": "gem", "id": [9], "count": 2 }, "second": { "type": "gem", "id": [2], "count": 3 }, "result": { "type": "portal", "id": 4 } }
          ]
        }
        """);

    /// <summary>
    /// Level 4 has six inputs in its rows, hence six counts. The first input alone offers two prey,
    /// so the other alternatives are fixed at 0.
    /// </summary>
    private static readonly Gen<string> AnyText = Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1], Gen.Int[0, 999].Array[6],
        (state, alternative, counts) => $"4-{state}^{alternative}-{string.Join("^0-", counts)}");

    [Fact]
    public void Progress_reads_back_what_it_wrote() => AnyText.Sample(text => GemProgress.Parse(text, Recipes).ToString() == text);

    [Fact]
    public void Progress_on_the_shipped_recipes_reads_back_what_it_wrote()
    {
        string folder = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the one that holds content/data.
        while (!Directory.Exists(Path.Combine(folder, "content", "data")))
        {
            folder = Path.GetDirectoryName(folder)!;
        }

        GemsData shipped = GemsData.Parse(File.ReadAllText(Path.Combine(folder, "content", "data", GemsData.FileName)));
        Gen.Select(Gen.Int[1, GemsData.PortalLevels], Gen.Int[0, 2], Gen.Int).Sample((level, state, seed) =>
        {
            var random = new Random(seed);
            GemRecipeInput[] inputs = [.. shipped.RowsOf(level).SelectMany(row => row.Inputs)];
            int[] picks = [.. inputs.Select(input => random.Next(input.Id.Count))];
            string text = string.Join('^', picks.Select(pick => $"{pick}-{random.Next(1000)}").Prepend($"{level}-{state}"));

            GemProgress progress = GemProgress.Parse(text, shipped);
            Assert.Equal(text, progress.ToString());
            Assert.Equal(inputs.Zip(picks).Where(input => input.First.Type == "prey").Select(input => input.First.Id[input.Second]), progress.PreyIdList);

            // Every gem becomes an orb or a sprite somewhere, and one without a colour has no picture.
            IEnumerable<int> gems = progress.Rows.SelectMany(row => row.Inputs).Where(input => input.type == GemItemType.gem).Select(input => input.id);
            // The last row's result is left out because it is the portal and not a gem.
            Assert.All(gems.Concat(progress.Rows.SkipLast(1).Select(row => row.result.id)), id => Assert.False(GemDataClass.GemHasNoColour(id)));
        });
    }

    [Fact]
    public void Damaged_text_is_read_or_refused_as_a_format_error() =>
        Damage.Of(AnyText).Sample(text => Damage.ReadOrRefused(() => GemProgress.Parse(text, Recipes)), iter: 2000);

    /// <summary>
    /// Level 1 has three inputs: missing ones are filled with 0-0, a fourth is dropped, and the
    /// state 7 becomes 0. Level 9 has no recipes here, so no pairs remain.
    /// </summary>
    [Theory]
    [InlineData("1-0^0-5", "1-0^0-5^0-0^0-0")]
    [InlineData("1-7^0-1^0-2^0-3^0-4", "1-0^0-1^0-2^0-3")]
    [InlineData("9-1^0-1", "9-1")]
    public void A_text_is_fitted_to_the_recipes_of_its_level(string text, string written) =>
        Assert.Equal(written, GemProgress.Parse(text, Recipes).ToString());

    [Fact]
    public void The_chosen_prey_colours_every_gem_made_from_it()
    {
        GemProgress progress = GemProgress.Fresh(4, Recipes, alternatives => alternatives - 1);
        Assert.Equal([3, 2, 16], progress.PreyIdList);
        // The low hex digit is the gem's recipe id and the high one its colour, which passes on
        // from the prey: prey 3 makes gem 4 as 0x34, and two of those make gem 9 as 0x39.
        Assert.Equal([0x34, 0x39, 0x62], progress.Rows.Take(3).Select(row => row.result.id));
        Assert.Equal((0x39, 0x62, 0), (progress.ItemIDForRow(3, true), progress.ItemIDForRow(3, false), progress.ItemIDForRow(1, false)));
        Assert.Equal((0x34, 5), (progress.AssignGemIDFromPreyEquation(4), progress.AssignGemIDFromPreyEquation(5)));
    }

    [Fact]
    public void Eating_what_is_asked_and_crafting_leads_to_the_portal()
    {
        GemProgress progress = GemProgress.Fresh(4, Recipes, _ => 0);
        // Two doubles take four circles, or eight of prey 1 and four of prey 2; the three squares
        // take one prey 16 each.
        Assert.Equal([8, 4, 3], progress.PreyIdList.Select(progress.CountPreysRemaining));
        Assert.Equal(PreyCounted.None, progress.OnPreyEaten(3));
        Assert.False(progress.CraftGem(0));

        // ToList fixes the meals before the first is eaten, since eating lowers the counts they
        // come from.
        foreach (int prey in progress.PreyIdList.SelectMany(id => Enumerable.Repeat(id, progress.CountPreysRemaining(id))).ToList())
        {
            progress.OnPreyEaten(prey);
        }

        Assert.All([0, 0, 1, 0], row => Assert.True(progress.CraftGem(row)));
        // The double stands for two circles and one more is loose, which makes three of the four
        // that the portal needs.
        Assert.Equal((3, false), (progress.CountGemsHaveForPortal(4), progress.IsRowCompleted(0)));
        Assert.True(progress.CraftGem(0));
        Assert.Equal(PreyCounted.None, progress.OnPreyEaten(1));

        Assert.All([1, 2, 2, 2, 3], row => Assert.True(progress.CraftGem(row)));
        Assert.Equal(PreyCounted.None, progress.OnPreyEaten(16));
        Assert.Equal("4-1^0-0^0-0^0-0^0-0^0-0^0-0", progress.ToString());
    }

    [Fact]
    public void One_prey_counts_for_both_inputs_and_past_the_recipe()
    {
        GemProgress progress = GemProgress.Parse("1-0^0-5^0-1^0-0", Recipes);
        // Prey 7 feeds both inputs, which rise from 5 to 6 and from 1 to 2; the result reports the
        // second.
        Assert.Equal(new PreyCounted(First: false, Row: 0, Accumulated: 2), progress.OnPreyEaten(7));
        Assert.Equal("1-0^0-6^0-2^0-0", progress.ToString());
    }

    [Fact]
    public void A_bonus_gem_counts_by_symbol_whatever_its_colour()
    {
        GemProgress progress = GemProgress.Fresh(4, Recipes, _ => 0);
        progress.AwardBonusGem(0x12);
        progress.AwardBonusGem(0x13);
        // 0x12 ends in 2 and adds one to the portal's input for gem 2, while 0x13 matches no gem
        // of this level.
        Assert.Equal("4-0^0-0^0-0^0-0^0-0^0-0^0-1", progress.ToString());
    }
}
