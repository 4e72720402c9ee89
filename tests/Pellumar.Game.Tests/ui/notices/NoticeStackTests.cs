/*
 * Tests the stack of notices, where one notice after another fades in, stays a while and slides
 * away, and where a button slides them all out again. Notices pass their turn along a chain, and
 * the static IsProcessing tells whether it is still running. Most tests raise notices, stop the
 * clock at a chosen moment, then tap, remove or hide something, and call Settle to wait for the
 * chain to end. They then check that the notices left stand without gaps and that the button works
 * again, since a broken chain would leave it locked.
 */
using static Pellumar.Game.Ui.InfoPanelClass;

namespace Pellumar.Game.Tests;

public class NoticeStackTests : PageFixture
{
    /// <summary>
    /// 4.9 seconds, used as the time limit for a notice that has to wait while another has its
    /// turn.
    /// </summary>
    const double OneShowing = 1.5 + 3 + 0.3 + 0.1;

    readonly InfoPanelControllerClass _stack;

    public NoticeStackTests()
    {
        Root.AddChild(InfoPanelControllerClass.Make(out _stack));
        _stack.Initialise();
    }

    /// <summary>
    /// Read afresh from the holder's direct children on each use, so removed notices drop out and
    /// the order is that of the stack.
    /// </summary>
    InfoPanelClass[] Notices => _stack.InfoPanelHolder.GetComponentsInImmediateChildren<InfoPanelClass>();
    bool ButtonWorks => _stack.Node.Get<Button>()!.Interactable;

    [Fact]
    public void NoticesShowOneAfterAnotherAndThenTheButtonKeepsPulsing()
    {
        var (first, second) = (Raise<Kept>(), Raise<OfThisKoi>());
        Host.Run(3);
        Assert.Equal((TransitionState.Extended, 0f, 1f), (first.CurrentTransitionState, first.x, first.alpha));
        // The second waits for the first to finish, and the button stays off while the chain runs.
        Assert.Equal((TransitionState.WaitingToFadeIn, false), (second.CurrentTransitionState, ButtonWorks));

        Host.Run(2);
        Assert.Equal((HIDE_X_POSITION, TransitionState.FadingIn), (first.x, second.CurrentTransitionState));

        Settle();
        Assert.True(ButtonWorks);
        // Skips a second first, so a single pulse right after the chain ended would not be enough.
        Host.Run(1);
        Assert.True(Host.RunUntil(() => _stack.scaleXY > 1.1f, 2));
    }

    [Fact]
    public void TheButtonExtendsAllAndATapClosesTheGap()
    {
        var all = Extended(4);
        // Notices stand 65 apart, counted from 0, so removing one must bring those after it down
        // by 65.
        Assert.Equal([0f, 65f, 130f, 195f], all.Select(notice => notice.y));

        Tap(all[1].Node);
        Host.Run(0.2);
        // No notice takes taps while the gap closes, so a second removal cannot start in the
        // middle of the move.
        Assert.DoesNotContain(all, CanBeTapped);
        Settle();
        Assert.Equal([all[0], all[2], all[3]], Notices);
        Assert.Equal([(0f, 1f, true), (65f, 1f, true), (130f, 1f, true)], Notices.Select(notice => (notice.y, notice.alpha, CanBeTapped(notice))));

        Tap(_stack.Node);
        Settle();
        Assert.All(Notices, notice => Assert.Equal(HIDE_X_POSITION, notice.x));
    }

    /// <summary>
    /// A tap after 0.5 seconds is ignored and the notice stays; after 1.3 seconds it counts and
    /// removes the only notice, which leaves the button nothing to open.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(1.3, 0)]
    public void ATapCountsOnlyLateInTheFadeIn(double seconds, int left)
    {
        var notice = Raise<Kept>();
        Host.Run(seconds);
        Tap(notice.Node);
        Settle();

        Assert.Equal((left, left > 0), (Notices.Length, ButtonWorks));
    }

    [Fact]
    public void ANoticeRaisedAgainWhileItSlidesAwayComesBackAfterThoseThatWait()
    {
        var (first, second) = (Raise<Kept>(), Raise<OfThisKoi>());
        Host.RunUntil(() => first.CurrentTransitionState == TransitionState.Minimising);
        // Raising a kind that still exists returns the same notice, so the stack ends with two and
        // not three.
        Assert.Same(first, Raise<Kept>());

        // The waiting notice keeps its turn; the one raised again goes behind it.
        Assert.True(Host.RunUntil(() => second.CurrentTransitionState == TransitionState.FadingIn, 1));
        Assert.True(Host.RunUntil(() => first.CurrentTransitionState == TransitionState.FadingIn, OneShowing));
        Settle();
        Assert.Equal(2, Notices.Length);
    }

    [Fact]
    public void ANoticeRemovedWhileItSlidesInGoesWhenTheChainEnds()
    {
        var notice = Raise<Kept>();
        Raise<OfThisKoi>();
        Settle();
        Tap(_stack.Node);
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(Kept));
        // During the chain a notice is only marked. Taking it out at once could break the chain,
        // so it goes at the end and the other then drops to 0.
        Assert.Equal(PanelState.PendingRemoval, notice.CurrentPanelState);

        Settle();
        Assert.Equal(0f, Assert.Single(Notices).y);
    }

    [Fact]
    public void TheRestAreTappableAgainWhenTheNoticeThatWasToCloseTheGapGoesToo()
    {
        var all = Extended(3);
        _stack.RemoveInfoPanel(all[1]);
        Host.Run(0.1);
        // This notice was moving down to fill the gap. With it gone, something else must end the
        // move and make the remaining notice tappable.
        _stack.RemoveInfoPanel(all[2]);
        Settle();

        Assert.True(CanBeTapped(Assert.Single(Notices)));
    }

    [Fact]
    public void AnOfferFadesAwayByItself()
    {
        // Unlike the other kinds tested here, an offer does not stay in the stack: it is opaque at
        // 6.4 seconds and removed by 6.9, with no tap.
        Raise<InfoPanelBoostSpeedAgainClass>();
        Host.Run(6.4);
        Assert.Equal(1f, Assert.Single(Notices).alpha);

        Host.Run(0.5);
        Assert.Equal((0, false), (Notices.Length, IsProcessing));
    }

    [Fact]
    public void ANewKoiClearsItsNoticesAndStartsTheNextThatWaits()
    {
        Raise<OfThisKoi>();
        var waiting = Raise<Kept>();
        Host.Run(0.5);
        // The notice being shown belongs to the koi and is cleared. The next must begin within
        // this same call, as no frame runs before the checks.
        _stack.ResetAndClearFishSpecificPanels(true);

        Assert.Equal([waiting], Notices);
        Assert.Equal(TransitionState.FadingIn, waiting.CurrentTransitionState);
    }

    [Fact]
    public void HidingTheStackNeitherLocksItNorBringsATappedNoticeBack()
    {
        _stack.UiVisible = false;
        // Raised while hidden, so its turn can only come once the stack is visible.
        var notice = Raise<Kept>();
        _stack.UiVisible = true;
        Host.Run(2);
        Tap(notice.Node);
        // Hidden and shown again just after the tap, while the notice is on its way out. It must
        // not return, nor leave IsProcessing set.
        _stack.UiVisible = false;
        _stack.UiVisible = true;
        _stack.ResetAndClearFishSpecificPanels(false);

        Assert.Equal((0, false), (Notices.Length, IsProcessing));
    }

    [Fact]
    public void RemovingTheNoticeOnViewWhileTheStackIsHiddenLetsTheNextOneShow()
    {
        var (first, second) = (Raise<Kept>(), Raise<OfThisKoi>());
        Host.Run(2);
        _stack.UiVisible = false;
        // The removed notice had the turn, so the removal has to hand it on or the second would
        // wait forever.
        _stack.RemoveInfoPanel(first);
        _stack.UiVisible = true;

        Assert.True(Host.RunUntil(() => second.alpha == 1f, 2));
        Settle();
        Assert.True(ButtonWorks);
    }

    [Fact]
    public void RemovingANoticeWhileTheStackIsHiddenLeavesTheOthersWhereTheyWere()
    {
        var all = Extended(2);
        var arriving = Raise<OfThisKoi>();
        // The third notice has only begun to arrive when the stack is hidden; afterwards it must
        // be fully out, and the older one must not have slid away.
        Host.Run(0.1);
        _stack.UiVisible = false;
        _stack.RemoveInfoPanel(all[0]);
        _stack.UiVisible = true;
        Settle();

        Assert.Equal([all[1], arriving], Notices);
        Assert.All(Notices, notice => Assert.Equal((TransitionState.Extended, 0f), (notice.CurrentTransitionState, notice.x)));
    }

    [Fact]
    public void RemovingANoticeWhileTheStackIsHiddenAndAtRestLeavesNoGap()
    {
        var all = Extended(3);
        _stack.UiVisible = false;
        // No chain is running here, so the removal itself has to see that the others close up to 0
        // and 65.
        _stack.RemoveInfoPanel(all[0]);
        _stack.UiVisible = true;
        Host.Run(0.5);

        Assert.Equal([(0f, 0f), (0f, 65f)], Notices.Select(notice => (notice.x, notice.y)));
        Assert.True(ButtonWorks);
    }

    // The middle one has started to slide away but not yet passed the chain on to the first, while the last is still under way.
    [Fact]
    public void RemovingANoticeThatCarriedTheChainWhileTheStackIsHiddenLeavesItFree()
    {
        var all = Extended(3);
        Tap(_stack.Node);
        Host.Run(0.2);
        _stack.UiVisible = false;
        // The turn passes from the last notice to the first, so taking out the middle one cuts the
        // chain unless its turn is passed on.
        _stack.RemoveInfoPanel(all[1]);
        _stack.UiVisible = true;
        Settle();

        Assert.True(ButtonWorks);
        Assert.Equal([all[0], all[2]], Notices);
        Assert.All(Notices, notice => Assert.Equal(HIDE_X_POSITION, notice.x));
    }

    [Fact]
    public void RemovingANoticeWhileAllSlideAwayLeavesNoneStanding()
    {
        var all = Extended(3);
        Tap(_stack.Node);
        // Removed straight after the tap, before a frame has run; the other two must still reach
        // the hidden position.
        _stack.RemoveInfoPanel(all[1]);
        Settle();

        Assert.Equal([HIDE_X_POSITION, HIDE_X_POSITION], Notices.Select(notice => notice.x));
    }

    /// <summary>
    /// The offer is tapped twice but spends one boost at most: 2 owned leaves 1. With none owned
    /// the count stays at 0 and no action is recorded.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void TheBoostOfferSpendsOneBoostIfAnyIsLeft(int owned, int left, bool recorded)
    {
        // The recorded action carries this koi's id, so a pond fish must be chosen before the
        // offer is tapped.
        var koi = Data.CurrentPondFish = Data.FishList[0];
        Data.BoostAgility = owned;
        var notice = Raise<InfoPanelBoostAgilityAgainClass>();
        Host.Run(2);
        Tap(notice.Node);
        Tap(notice.Node);

        Assert.Equal(left, Data.BoostAgility);
        Assert.Equal(recorded ? [$"USE_BOOST|AGILITY|{koi.Fid}"] : [], Data.CurrentSession.Actions);
    }

    [Fact]
    public void OnlyKindsOfNoticeCanBeRaised() =>
        Assert.Throws<ArgumentException>(() => InfoPanelControllerClass.InitialiseUniqueInfoPanel(typeof(InfoPanelNonPersistentClass)));

    /// <summary>
    /// Gives the notice already there if one of this kind exists, so calling it twice does not make
    /// two.
    /// </summary>
    static T Raise<T>() where T : InfoPanelClass => (T)InfoPanelControllerClass.InitialiseUniqueInfoPanel(typeof(T))!;

    static bool CanBeTapped(InfoPanelClass notice) => notice.Node.Get<Button>()!.Interactable;

    /// <summary>
    /// Waits up to 30 seconds for the chain to end and fails if it does not, then allows 0.2
    /// seconds more for what follows it.
    /// </summary>
    void Settle()
    {
        Assert.True(Host.RunUntil(() => !IsProcessing, 30));
        Host.Run(0.2);
    }

    /// <summary>
    /// Makes several notices of one kind, which Raise cannot do. They first take their turns and
    /// slide away; the tap then brings them all out, and they are returned in stack order, index 0
    /// at height 0.
    /// </summary>
    InfoPanelClass[] Extended(int count)
    {
        for (int i = 0; i < count; i++)
            InfoPanelControllerClass.MakeInfoPanel<Kept>()!.Initialise();
        Settle();
        Tap(_stack.Node);
        Settle();
        return Notices;
    }

    sealed class Kept : InfoPanelClass;

    /// <summary>
    /// Stands for notices tied to the current koi, which are cleared when the koi changes, while
    /// Kept stays.
    /// </summary>
    sealed class OfThisKoi : InfoPanelClass
    {
        public override bool IsFishSpecific => true;
    }
}
