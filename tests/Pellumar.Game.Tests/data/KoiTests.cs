/*
 * Checks koi genetics, naming and gem progress, mostly by comparing the texts these objects write.
 * A koi's fields are joined by '~'; gem progress is joined by '^', with the portal first and then
 * a pair for each ingredient of its recipes. The fixture supplies the pond and gem documents, and
 * a test that needs the recipes to be missing swaps them out with Give. Static colour and name
 * tables are loaded by the tests that use them.
 */
using CsCheck;
using Pellumar.Rules.Tests;

namespace Pellumar.Game.Tests;

public class KoiTests : RecordFixture
{
    /// <summary>
    /// A level gain hides the xp event: 30 to 50 raises "level" alone. The middle mark lies between
    /// 100 and 101, so passing it adds "middle", and going on from 101 does not raise it again.
    /// </summary>
    [Theory]
    [InlineData(30, 20, "level")]
    [InlineData(100, 1, "middle xp")]
    [InlineData(101, 19, "xp")]
    public void Gaining_xp_raises_the_events_of_what_it_passed(int xp, int gain, string expected)
    {
        GeneticsClass koi = Koi(xp: xp);
        List<string> events = [];
        koi.EVENT_LEVEL_GAINED += (_, _) => events.Add("level");
        koi.EVENT_MID_LEVEL_GAINED += (_, _) => events.Add("middle");
        koi.EVENT_XP_GAINED += (_, _) => events.Add("xp");
        koi.GainXp(gain);
        Assert.Equal((expected, 2), (string.Join(' ', events), koi.Level));
    }

    [Fact]
    public void A_text_that_cannot_be_read_leaves_the_koi_whole()
    {
        GeneticsClass koi = Data.FishList[0];
        string before = koi.ToFullString();
        // This text differs from the koi's own in all fields but the tenth, so a half-finished
        // read would show in the comparison.
        string[] other = "9~3~0~2~1^7^1~3^6^5~0^0^0~4^9^4~999~100~0~0~5-0^0-1~1".Split('~');
        foreach (int damaged in new[] { 0, 3, 4, 6, 8, 11, 12 })
        {
            string text = string.Join('~', other.Select((field, i) => i == damaged ? field + "x" : field));
            Assert.Throws<FormatException>(() => koi.InitialiseFromString(text));
            Assert.Equal(before, koi.ToFullString());
        }

        Damage.Of(Gen.Const(string.Join('~', other))).Sample(text =>
        {
            // A readable sample changes the koi, so each sample starts from a new one.
            var read = GeneticsClass.MakeFromString(before);
            if (Record.Exception(() => read.InitialiseFromString(text)) is { } fault)
            {
                Assert.IsType<FormatException>(fault);
                Assert.Equal(before, read.ToFullString());
            }
        }, iter: 500, threads: 1);
    }

    [Fact]
    public void A_dragons_stats_follow_from_its_look()
    {
        var dragon = new GeneticsClass();
        dragon.InitialiseFromSkinForDragon(7, 1, 5);
        // The second to fourth fields are the look passed in, 7, 1 and 5; the stats after them are
        // worked out, not given.
        Assert.Equal("0~7~1~5~3^10^8~3^8^5~0^0^0~3^8^3~0~100~0~0~1-0^0-0^0-0~0", dragon.ToFullString());
    }

    [Fact]
    public void A_patterns_own_colours_replace_the_defaults_one_by_one()
    {
        GeneticsClass.LoadGeneticColorData(GameClass.Obj.PondData);
        // The document gives pattern 3 a valid colour 0 and an unreadable colour 1, so only the
        // first is replaced. Colours 1 to 3 fall back to the defaults.
        Assert.Equal([new Color(0, 0, 1), .. GeneticsClass.BASE_COLOURS.Skip(1)], Enumerable.Range(0, 4).Select(i => GeneticsClass.GetBaseColor(i, 3)));
        Assert.Equal(Color.White, GeneticsClass.GetBaseColor(0, 2));
        // The unreadable key "x" comes before "3" in the document, so it is reported without
        // stopping the rest.
        Assert.Contains("GeneticsClass::LoadGeneticColorData, Failed to convert patternID: x", Reports);
    }

    [Fact]
    public void Names_come_from_the_pond_data_and_are_found_by_their_beginning()
    {
        FishNamesClass.Initialize(GameClass.Obj.PondData);
        // "1~1~1" is pattern, base and spot: Crown, Amber, Honey. Spot names carry their own
        // leading space, so an empty one leaves no gap. Pattern 3 uses its own base and spot
        // names, and an unreadable look gives "???".
        Assert.Equal(
            ["Amber Honey Crown", "Amber Crown", "Silver Glow Moon", "???", "???"],
            new[] { "1~1~1", "1~1~0", "3~0~1", "3-0-1", "a~b~c" }.Select(FishNamesClass.Name));

        bool[] found = new bool[4];
        // The search ignores case and also tries the alternative names: "cR" finds Crown at 1 and,
        // through Crescent, 3.
        FishNamesClass.PatternSearch("cR", found);
        Assert.Equal([false, true, false, true], found);
    }

    [Fact]
    public void Gem_progress_waits_for_the_recipes()
    {
        JsonView recipes = GameClass.Obj.GemsData;
        Give(nameof(GameClass.GemsData), JsonView.Missing);
        var gems = new GemProgressDataClass();
        gems.InitialiseFromData("1-0^0-1^0-2");
        // Without recipes the text is kept as it came and nothing is counted yet.
        Assert.Equal(("1-0^0-1^0-2", 0), (gems.ToString(), gems.length));

        Give(nameof(GameClass.GemsData), recipes);
        gems.LoadData();
        gems.OnPreyEaten(1);
        // A second load must not read the kept text again, or the prey just eaten, 1 to 2, would
        // be lost.
        gems.LoadData();
        Assert.Equal("1-0^0-2^0-2", gems.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Gem_progress_that_cannot_be_read_keeps_nothing_of_the_last(bool lastWasRead)
    {
        JsonView recipes = GameClass.Obj.GemsData;
        var gems = new GemProgressDataClass();
        Give(nameof(GameClass.GemsData), lastWasRead ? recipes : JsonView.Missing);
        // This earlier text marks the portal as crafted, so leftovers of it would show below.
        gems.InitialiseFromData("1-1^0-1^0-2");

        Give(nameof(GameClass.GemsData), recipes);
        Assert.Throws<FormatException>(() => gems.InitialiseFromData("1-0^7-1"));
        // The refused text itself is kept, while the rows, level and crafted mark are cleared;
        // that is why LoadData fails on it again.
        Assert.Equal(("1-0^7-1", 0, 0, false), (gems.ToString(), gems.length, gems.PortalLevel, gems.PortalCrafted));
        Assert.Throws<FormatException>(gems.LoadData);
    }

    [Fact]
    public void Hidden_rows_craft_themselves_and_show_in_the_portals_counts()
    {
        var gems = new GemProgressDataClass();
        gems.InitialiseFromData("5-0^0-0^0-1^0-2^0-2^0-1^0-0");
        // Call 0 does nothing, as its row has 0 of 1 prey. Call 1 crafts recipe 2, which brings
        // gem 2 to 3 of 3, so hidden recipe 3 crafts at once. The last call uses the second prey
        // for recipe 2 again.
        Array.ForEach([0, 1, 1], gems.row3_CraftGem);

        Assert.Equal(["CRAFT|2", "CRAFT|3", "CRAFT|2"], Data.CurrentSession.Actions);
        // Counts are in the gems that feed the hidden rows: 1 gem 6 worth 2, plus 1 loose, is 3 of
        // 2 * 2 = 4. On the other side 1 * 3 + 1 is 4 of 4 * 3 = 12.
        Assert.Equal((3, 4), (gems.row3_ItemCollectedForRow(2, true), gems.row3_ItemCountForRow(2, true)));
        Assert.Equal((4, 12), (gems.row3_ItemCollectedForRow(2, false), gems.row3_ItemCountForRow(2, false)));
        Assert.Equal((new GemTarget(2, false), null), (gems.row3_FindCraftedGemTargetPoint(1), gems.row3_FindCraftedGemTargetPoint(2)));
    }
}
