/*
 * Tests the header boxes for currencies, their connection icon and tooltip, and the sliding of a
 * whole header. The box tests change the shared game data or server flags, let the host run, and
 * read what the box then shows. The header test uses a minimal subclass to check the position and
 * the global input switch during and after a slide.
 */
using Communications = Pellumar.Game.Server.ServerInterfaceClass.Communications;

namespace Pellumar.Game.Tests;

public class HeaderTests : PageFixture
{
    [Fact]
    public void EveryBoxOfAKindFollowsTheBalanceAndPulsesOnlyOnARise()
    {
        // Set before the boxes exist, so the first step to 120 is no change and must not pulse.
        Data.PremiumCurrency = 120;
        Show(HeaderPremiumCurrencyClass.Make(out var first), first);
        var box = Show(HeaderPremiumCurrencyClass.Make(out var second), second);

        Assert.Equal([("120", "Rest"), ("150", "Pulse"), ("100", "Rest")], new[] { 120, 150, 100 }.Select(pearls =>
        {
            // Lets the pulse of the step before die away, so the state read below belongs to the
            // new balance: 120 to 150 is a rise, 150 to 100 a fall.
            Host.Run(1);
            Data.PremiumCurrency = pearls;
            Host.Frames(2);
            return (box.GetInChildren<Label>()!.Text, box.GetInChildren<Animator>()!.CurrentState);
        }));
    }

    [Fact]
    public void TheConnectionIconReplacesThePlusSignEvenIfTheFirstBoxHadNone()
    {
        Show(HeaderAwakenClass.Make(out var orbs), orbs);
        var box = Show(HeaderEssenceClass.Make(out var essence), essence);
        Give(nameof(GameClass.InternetReachable), true);
        var server = GameClass.Obj.ServerPhp;
        // Steps one frame so that the box can react to the flags, then reads its icon; null means
        // that no icon is found.
        Communications? Shown()
        {
            Host.Step();
            return box.GetInChildren<HeaderWifiIconClass>()?.State;
        }

        server.ServerIsOffline = false;
        Assert.Null(Shown());
        server.ServerIsOffline = true;
        Assert.Equal(Communications.Off, Shown());

        // A retry that succeeds at once still shows long enough to be seen.
        server.AwaitingQueuedMessageResponse = true;
        server.ServerIsOffline = server.AwaitingQueuedMessageResponse = false;
        Assert.Equal(Communications.Refreshing, Shown());
        Host.Run(1.25);
        Assert.Null(Shown());

        // Waiting for an answer while the server is not offline must not bring up the icon.
        server.AwaitingQueuedMessageResponse = true;
        Assert.Null(Shown());
    }

    [Fact]
    public void ATooltipTogglesAndClosesWithItsBox()
    {
        var box = Root.AddChild(HeaderDragonPointsClass.Make(out var points).At(250, 0));
        points.Initialise();
        // A second call must not make one tap toggle twice, which would leave the tooltip closed
        // after the first tap.
        points.Initialise();
        Host.Step();
        var tooltip = box.Child("Tooltip")!;

        Tap(box);
        Assert.True(tooltip.Active);
        Assert.InRange(tooltip.Rect.World.Max.X, 200, Stage.Width / 2);
        Tap(box);
        Assert.False(tooltip.Active);

        Tap(box);
        Root.Active = false;
        Assert.False(tooltip.Active);
    }

    [Fact]
    public void AHeaderBlocksInputWhileItSlides()
    {
        var header = Root.AddChild(new Node().Sized(570, 80)).Add<Bar>();
        header.Show(true);
        // The header already stands at its place, so this must start no slide and leave input on.
        header.Show(false);
        Assert.Equal((340f, true), (header.y, UiEvents.Enabled));

        // Hiding takes between 0.9 and 1.1 seconds and moves the header by its own height of 80,
        // from 340 to 420.
        header.Hide(false);
        Host.Run(0.9);
        Assert.False(UiEvents.Enabled);
        Host.Run(0.2);
        Assert.Equal((420f, true), (header.y, UiEvents.Enabled));

        // Showing is quicker: input comes back between 0.65 and 0.75 seconds.
        header.Show(false);
        Host.Run(0.65);
        Assert.False(UiEvents.Enabled);
        Host.Run(0.1);
        Assert.True(UiEvents.Enabled);

        header.Hide(false);
        // An instant show must cancel the slide just begun; otherwise the header would drift to
        // 420 or input would stay off.
        header.Show(true);
        Host.Run(0.5);
        Assert.Equal((340f, true), (header.y, UiEvents.Enabled));
    }

    /// <summary>
    /// The node is attached before the box is initialised. It is returned so that a test can search
    /// it for labels and icons.
    /// </summary>
    Node Show(Node node, HeaderCurrencyBaseClass box)
    {
        Root.AddChild(node);
        box.Initialise();
        return node;
    }

    sealed class Bar : ScreenHeaderBaseClass
    {
        public override void Show(bool inInstant) => Move(inInstant, true, Common.Transitions.LINEAR);

        public override void Hide(bool inInstant) => Move(inInstant, false, Common.Transitions.LINEAR);
    }
}
