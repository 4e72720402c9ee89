/*
 * Checks the red dots on the main menu's buttons and the way the My Pond button depends on
 * essence. The tests change the record directly and then call Navigator.ResetStackToScreen,
 * because the menu has to be shown anew before its dots and glow are read. DotOn does that reset
 * itself, so each reading reflects the record as it stands at that moment.
 */
namespace Pellumar.Game.Tests;

public class MainMenuTests : ScreenFixture
{
    [Fact]
    public void TheEggsDotCountsReadyEggsUntilTheListIsFull()
    {
        Start();
        for (int egid = 1; egid <= 7; egid++)
            Record.AddEggToList(Egg(egid, 100));
        Assert.Null(DotOn("EggsButton"));

        // Swaps two waiting eggs for ready ones under the same ids, so the list stays at seven and
        // the dot can show the count of 2.
        foreach (int egid in (int[])[1, 2])
        {
            Record.DeleteEgg(egid);
            Record.AddEggToList(Egg(egid, -1));
        }
        Assert.Equal("2", DotOn("EggsButton"));

        // The eighth egg fills the list, and the mark for a full list takes the place of the
        // count, though two eggs are still ready.
        Record.AddEggToList(Egg(8, 100));
        Assert.Equal("!", DotOn("EggsButton"));
    }

    [Fact]
    public void OtherDotsCountToNineAndTheInboxNeedsANewGift()
    {
        Start();
        // Nine gifts alone give no dot, because NewGift is not yet set; once it is, the same nine
        // are counted.
        Record.Inbox.FromString(string.Join('|', Enumerable.Range(1, 9).Select(time => new Gift(Gift.MakerUid, "", Gift.Pearls, "5", time))));
        Assert.All(["InboxButton", "AwardsButton", "HelpButton", "CollectionButton", "DragonsButton"], button => Assert.Null(DotOn(button)));

        Record.NewGift = Game.FlagNewSupportMessages = true;
        Record.CollectionsRecentlyCompleted.Add(0);
        Record.DragonCollectionsRecentlyCompleted.AddRange([0, 1]);
        for (int award = 0; award < 10; award++)
            Record.GetAchievementsRecentlyUnlocked().Set(award);
        // Nine is the highest number written: ten awards turn into "!". Help has a flag and no
        // count, so its dot is there with an empty text, which differs from the null of a missing
        // dot.
        Assert.Equal(
            ["9", "!", "", "1", "2"],
            ((string[])["InboxButton", "AwardsButton", "HelpButton", "CollectionButton", "DragonsButton"]).Select(DotOn));
    }

    [Fact]
    public void MyPondSaysWhatItCostsUntilThereIsEssenceEnough()
    {
        Start();
        Record.EssenceCurrency = Game.NumEssencesToUnlockMyPond - 1;
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        Host.Step();
        Click("MyPondButton");
        Press(ExpectAlert($"Collect {Game.NumEssencesToUnlockMyPond} essence"));
        Assert.False(MyPondGlows);

        Record.EssenceCurrency++;
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        Assert.True(MyPondGlows);
        Click("MyPondButton");
        Assert.Empty(Alerts);
        Assert.IsNotType<ScreenVaelPondClass>(Navigator.activeScreen);
    }

    [Fact]
    public void MyPondGlowsAsBrightlyAsItRestsEachTimeTheMenuComesBack()
    {
        Start();
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        var glow = Shown("MyPondButton")[0].Tree(includeInactive: true).First(node => node.Name == "Glow").Get<EasyBehaviour>()!;
        // Gives the glow a resting alpha other than 1 before it first starts, so a peak that
        // drifts from visit to visit, or jumps to full, would show.
        glow.alpha = 0.6f;
        Record.EssenceCurrency = Game.NumEssencesToUnlockMyPond;
        for (int visit = 0; visit < 3; visit++)
        {
            Navigator.ResetStackToScreen<ScreenMainMenuClass>();
            float brightest = 0f;
            // Samples 156 frames, 2.6 seconds at 60 a second, to catch the peak wherever in the
            // cycle it falls.
            for (int frame = 0; frame < 2.6 * 60; frame++)
            {
                Host.Step();
                brightest = MathF.Max(brightest, glow.alpha);
            }

            Assert.Equal(0.6f, brightest, 0.02f);
            Host.Run(0.7);
            Open<ScreenSettingsClass>();
        }
    }

    static bool MyPondGlows => Shown("Glow").Exists(glow => glow.IsWithin(Shown("MyPondButton")[0]));

    /// <summary>
    /// Gives null when the dot is missing or inactive, and otherwise its first text, which may be
    /// empty.
    /// </summary>
    static string? DotOn(string button)
    {
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
        return Shown(button)[0].Child("RedDot") is { Active: true } dot ? TextsOf(dot)[0] : null;
    }
}
