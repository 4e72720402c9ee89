/*
 * Follows a crafted gem portal to its two outcomes, a larger pond or the koi's ascension, and
 * interrupts both on the way. EnterPortal crafts the gems, announces the portal and holds the koi
 * on the newest symbol until the awaited state begins. From there the tests leave the pond, reset
 * the screen stack, open a popup or take the server down. They then check that the pond, the
 * record of koi and the requests sent to the server still agree.
 */
namespace Pellumar.Game.Tests;

public class PondPortalTests : PondFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APortalGrowsThePondByOneSizeEvenWhenThePlayerLeavesHalfway(bool leaves)
    {
        Enter();
        EnterPortal(until: () => Pond.IsExpanding);
        Host.Run(3);
        // Three seconds in, the limit is still on its way to 1240, which proves that the leaving
        // below happens in the middle of the growth.
        Assert.InRange(Pond.WorldMoveLimit, 700, 1200);

        if (leaves)
        {
            LeaveAndReturn();
        }

        Host.Run(3);
        Assert.Equal((false, 1, 1240), (Pond.IsExpanding, Pond.PondSizeIndex, Pond.WorldMoveLimit));
        // A player who left gets the full size but not the message, and the server hears of the
        // portal once in both cases.
        Assert.Equal(!leaves, Riser.Contains("expanded the pond"));
        Assert.Single(Server.Received, call => call.Form.Contains("OPEN_PORTAL"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACraftedPortalDrawsTheKoiAndCallsAgainOnlyWhenItIsIgnored()
    {
        Enter(Koi(7, portalLevel: 4));
        CraftPortal(Fish.Genetics.Gems);
        Pond.GemPortalCreated();
        // Portal level 4 belongs to the fourth symbol, hence index 3. The tap marker on it shows
        // that the koi is being steered there.
        Assert.Equal(Pond.DecorationManager.Symbols[3].Node.XY, Pond.ClickTap.Node.XY);

        InfoPanelControllerClass.Obj!.DestroyInfoPanel(InfoPanelControllerClass.GetFirstInfoPanelOfType(typeof(InfoPanelExpandPondClass)));
        Host.Run(6);
        Assert.False(HasNotice<InfoPanelExpandPondClass>());

        // Steering the koi elsewhere counts as ignoring the portal, so the notice closed above
        // comes back within six seconds.
        Click(new Vector2(285f, 400f));
        Host.Run(6);
        Assert.True(HasNotice<InfoPanelExpandPondClass>());

        // On a fresh run the portal only calls.
        var koi = Fish.Genetics;
        // Gaining a level while away makes the return start a fresh run, with the notice but
        // without a marker that pulls the koi.
        LeaveAndReturn(() => koi.GainXp(GeneticsClass.MinXpFromLevel(koi.Level + 1)));
        Assert.Equal((true, false), (HasNotice<InfoPanelExpandPondClass>(), Pond.ClickTap.Node.Active));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(8, false)]
    public void AnAscensionThatHadToWaitBelongsToItsOwnKoi(int returningFid, bool ascends)
    {
        // The first koi ascends at its second portal, so portal level 2 puts it one step away. Koi
        // 8 is there to take over the pond.
        Enter(Koi(1, portalLevel: 2), Koi(8));
        Navigator.Push<ScreenEggsClass>();
        // The portal completes while the egg screen covers the pond, so the ascension is held back
        // until the pond returns.
        Pond.GemPortalActivateComplete();
        Host.Run(1);
        Assert.False(Pond.IsAscending);

        Record.CurrentPondFish = Record.GetFish(returningFid);
        Navigator.Pop(Navigator.activeScreen!, isImmediate: true);
        // If koi 1 returns, it ascends and leaves the list, so one koi remains. If koi 8 returns,
        // nothing ascends and both stay.
        Assert.Equal((ascends, ascends ? 1 : 2), (Pond.IsAscending, Record.FishList.Count));
        Assert.NotNull(Record.GetFish(8));
        Host.Run(1.1);
        Assert.Equal(!ascends, Pond.Header.IsInteractable);
    }

    [Fact]
    public void TheOnlyKoiAscendsAndTheServersNewOneTakesItsPlace()
    {
        Enter(Koi(1, portalLevel: 2));
        var heir = new KoiData { Fid = 2, Gems = "1-0" };
        // The last koi leaves no successor in the record, so the server's answer must be in place
        // before the portal opens.
        Server.TickAnswer = $"BOUGHT_FISH=SLOTS|{heir.ToFullString()}";
        EnterPortal(until: () => Pond.IsAscending);
        Until(() => Navigator.activeScreen is PopupShareClass, 30);
        Assert.Equal(1, Record.NumAscensions);

        Navigator.ResetStackToScreen<ScreenPondClass>();
        Host.Run(1);
        Assert.Equal((2, false), (Fish.Genetics.Fid, Pond.IsAscending));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("rising")]
    [InlineData("dragon")]
    [InlineData("share bar")]
    [InlineData("rewards")]
    public void AnAscensionCutShortByARefreshTakesItsDragonAway(string shown)
    {
        Enter(Koi(1, portalLevel: 2), Koi(8));
        EnterPortal(until: () => Pond.IsAscending);
        // One second catches the koi still rising, six the dragon. The other two cases run on to
        // the popups that follow.
        Host.Run(shown == "rising" ? 1 : 6);
        if (shown is "share bar" or "rewards")
        {
            Until(() => Navigator.activeScreen is PopupShareClass, 30);
        }

        if (shown == "rewards")
        {
            Navigator.activeScreen!.Node.Tree(includeInactive: false).Single(node => node.Name == "ContinueButton")
                .Get<RipplingButtonClass>()!.TriggerWithoutRippleEffect();
            Until(() => Navigator.activeScreen is PopupRewardsClass);
        }

        // As a refresh does.
        Navigator.ResetStackToScreen<ScreenPondClass>();
        Host.Run(1);
        // The cutscene is sought under the roots of all scenes, the dragon's picture under the
        // pond's own screen.
        Assert.Empty(Stage.Current.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.GetAllInChildren<CutsceneAscensionClass>(true)));
        Assert.Empty(ScreenPondClass.Obj!.Node.GetAllInChildren<DragonUIRepresentation>(true));
        Assert.Equal((8, false), (Fish.Genetics.Fid, Pond.IsAscending));
        Assert.Empty(Errors);
    }

    // A game found by a sign-in may be offered while the share bar is up. The popup puts the pond away, and the
    // ascension with it, so closing the popup must lead back to the pond and not to a bar whose Continue leads nowhere.
    [Fact]
    public void APopupOverTheShareBarEndsTheAscensionAndClosingItLeadsBackToThePond()
    {
        Enter(Koi(1, portalLevel: 2), Koi(8));
        EnterPortal(until: () => Pond.IsAscending);
        Until(() => Navigator.activeScreen is PopupShareClass, 30);
        Tick("SOCIAL_ID_UPDATE=nOld^5^5^900");
        Press(ExpectAlert("Would you like to restore your game?"), 1);
        Until(() => Navigator is { activeScreen: PopupRestoreGameClass, IsInTransition: false });

        ((PopupBaseClass)Navigator.activeScreen!).CloseButtonHandler();
        Until(() => Pond.Header.IsInteractable && !Navigator.IsInTransition);
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);
        Assert.Equal((true, 0, 8, false), (Navigator.activeScreen.IsLive, Navigator.NumActivePopups, Fish.Genetics.Fid, Pond.IsAscending));
        Assert.Equal(1, Record.NumAscensions);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnansweredAscensionWaitsAndThenGoesOnWithItsTickStillQueued(bool serverReturns)
    {
        Enter(Koi(1, portalLevel: 2), Koi(8));
        Server.IsDown = true;
        EnterPortal(until: () => Pond.IsAscending);
        // The server went down after the start, so the ascension gets this far and then waits for
        // an answer to its tick.
        Until(() => AlertManager.IsWaitingForServer, 30);
        Server.IsDown = !serverReturns;
        // The wait ends within 16 seconds either way, by an answer or by giving up. Giving up
        // brings the alert and leaves the tick queued.
        Until(() => !AlertManager.IsWaitingForServer, 16);
        Host.Step();
        if (!serverReturns)
        {
            Press(ExpectAlert("Your dragon will be saved"));
            Assert.True(Game.ServerPhp.HasUnsentWork);
            Server.IsDown = false;
        }

        Assert.IsType<PopupShareClass>(Navigator.activeScreen);
        Until(() => !Game.ServerPhp.HasUnsentWork, 30);
        // The queued tick arrives once the server is back, and the portal is still reported a
        // single time.
        Assert.Single(Server.Received, call => call.Form.Contains("OPEN_PORTAL"));
        Assert.True(IsPlaying && Pond.IsAscending);
    }
}
