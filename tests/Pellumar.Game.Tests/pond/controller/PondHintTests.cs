/*
 * Checks the pond's prompts to the player: floating messages that later become alerts, the
 * header's prey counter, the video offer, and the back button while the header is hidden. The
 * tests enter through the fixture's Enter, push the running game into a state, let simulated
 * seconds pass with Host.Run and then read Riser, HeaderHint or Alerts. The waits add up, so
 * changing one shifts the later checks on the same timeline.
 */
using System.Reflection;

namespace Pellumar.Game.Tests;

public class PondHintTests : PondFixture
{
    static string HeaderHint => Pond.Header.Node.GetInChildren<HeaderPreyHintClass>()!.Node.GetInChildren<Label>()?.Text ?? "";

    [Fact]
    public void AnIgnoredFirstLevelUpIsPointedOutAndThenOpened()
    {
        Enter(Koi(1, xp: 1));
        // The koi starts with 1 xp, so gaining the whole threshold of level 2 is sure to carry it
        // past that level.
        Fish.Genetics.GainXp(GeneticsClass.MinXpFromLevel(2));
        Assert.Contains("gained a level", Riser);
        Assert.True(HasNotice<InfoPanelLevelUpClass>());

        Host.Run(13);
        Assert.Contains("'Level up' notification", Riser);

        Host.Run(10);
        Assert.Empty(Alerts);
        var alert = ExpectAlert("Ability points");
        Assert.True(PondClass.Paused);
        Press(alert);
        Until(() => Navigator.activeScreen is ScreenFishDetailsClass);
    }

    /// <summary>A record whose flags say that the gem button was pressed before, in another run or on another machine, gets no hint.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheGemHintComesOnlyIfTheButtonWasNeverPressed(bool pressed, bool pressedBefore)
    {
        Enter(Koi(1));
        // The flag is set after Enter, so it is read while the pond runs and not just at its
        // start.
        Record.SetFlag(pressedBefore, Settings.FLAG_GEM_CRAFTING_LEARNT);
        if (pressed)
        {
            Pond.GemButtonTriggered();
        }

        Pond.GemsNeedToBeCrafted(Fish.Genetics.Gems);
        bool hinted = !pressed && !pressedBefore;
        Host.Run(36);
        Assert.Equal(hinted, Riser.Contains("'Gem' button"));

        Host.Run(10);
        Assert.Equal(hinted, Alerts.Exists(alert => alert.Message.Contains("craft a gem")));
        // The hint itself does not count as learning: the flag ends up true through a press or
        // because it was stored before.
        Assert.Equal(!hinted, Game.FlagGemCraftingLearnt);
    }

    [Fact]
    public void TheHeaderCountsOnePreyToItsEndAndThenMovesOn()
    {
        Enter();
        Assert.Equal("Pellumar 2", HeaderHint);
        // A paused koi stays where it is, so the counts below come from Eat alone, while the
        // header's own timing goes on.
        PondClass.Paused = true;
        var gems = Fish.Genetics.Gems;
        var (first, second) = (gems.ItemIDForRow(0, true), gems.ItemIDForRow(0, false));
        Host.Run(2.5);
        Assert.Equal("0/5", HeaderHint);

        // The second prey reaches 5/5 and stays on show for a moment; then the header turns to the
        // first, which has 2 of its 5. Three more finish that one too, and the plain text returns.
        Eat(first, 2);
        Eat(second, 5);
        Assert.Equal("5/5", HeaderHint);
        Host.Run(1.1);
        Assert.Equal("2/5", HeaderHint);

        Eat(first, 3);
        Host.Run(1.1);
        Assert.Equal("Pellumar 2", HeaderHint);

        static void Eat(int prey, int count)
        {
            for (int i = 0; i < count; i++)
            {
                Fish.Genetics.Session!.Eat(prey);
            }
        }
    }

    [Fact]
    public void ALoadedVideoIsOfferedOnceHoweverOftenTheGameHasStarted()
    {
        Enter(Koi(7));
        // This is a second start after the one in Enter. A listener added at each start would log
        // two prompts below instead of one.
        Pond.StartGame();
        Record.WantToWatchAnotherVideoAd = true;
        Game.PondData.Set("daysBeforeRewarded", JsonView.Parse("0"));
        // An event can't be raised from outside its class, so its private backing field, which
        // bears the event's name, is read and the delegate invoked directly.
        var loaded = typeof(AdsManager).GetField(nameof(AdsManager.OnVideoLoaded), BindingFlags.Instance | BindingFlags.NonPublic)!;
        string log = Path.Combine(Host.Settings.ProfileFolder, AnalyticsLogClass.FileName);
        int Prompts() => File.ReadLines(log).Count(line => line.Contains("ad_prompt"));
        int before = Prompts();

        ((EventHandler)loaded.GetValue(AdsManager.Obj)!)(null, EventArgs.Empty);
        Assert.Equal((true, before + 1), (HasNotice<InfoPanelIncentivisedAdsClass>(), Prompts()));
    }

    [Fact]
    public void TheBackButtonRestsWhileTheHeaderIsAway()
    {
        Enter();
        Pond.Header.Hide(true);
        Navigator.ProcessAndroidBackButtonPress();
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);

        Pond.Header.Show(true);
        Navigator.ProcessAndroidBackButtonPress();
        Assert.IsType<ScreenMainMenuClass>(Navigator.activeScreen);
    }
}
