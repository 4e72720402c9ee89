using System.Reflection;

namespace Pellumar.Game.Tests;

public class PondHintTests : PondFixture
{
    static string HeaderHint => Pond.Header.Node.GetInChildren<HeaderPreyHintClass>()!.Node.GetInChildren<Label>()?.Text ?? "";

    [Fact]
    public void AnIgnoredFirstLevelUpIsPointedOutAndThenOpened()
    {
        Enter(Koi(1, xp: 1));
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGemHintComesOnlyIfTheButtonWasNeverPressed(bool pressed)
    {
        Enter(Koi(1));
        if (pressed)
        {
            Pond.GemButtonTriggered();
        }

        Pond.GemsNeedToBeCrafted(Fish.Genetics.Gems);
        Host.Run(36);
        Assert.Equal(!pressed, Riser.Contains("'Gem' button"));

        Host.Run(10);
        Assert.Equal(!pressed, Alerts.Exists(alert => alert.Message.Contains("craft a gem")));
    }

    [Fact]
    public void TheHeaderCountsOnePreyToItsEndAndThenMovesOn()
    {
        Enter();
        Assert.Equal("Pellumar 2", HeaderHint);
        PondClass.Paused = true;
        var gems = Fish.Genetics.Gems;
        var (first, second) = (gems.ItemIDForRow(0, true), gems.ItemIDForRow(0, false));
        Host.Run(2.5);
        Assert.Equal("0/5", HeaderHint);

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
        Pond.StartGame();
        Record.WantToWatchAnotherVideoAd = true;
        Game.PondData.Set("daysBeforeRewarded", JsonView.Parse("0"));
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
