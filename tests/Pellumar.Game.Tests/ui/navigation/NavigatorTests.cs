/*
 * Tests the stack of screens and popups in a launched game: which panels are live, when input is
 * off, and what comes back after a popup closes. The constructor starts play and cuts the stack
 * down to the main menu, so tests begin with one entry. They add plain panels to the popup canvas,
 * push or show them, let time pass and read the panels' state. The last theory rebuilds the stack
 * from a string of screen codes instead.
 */
namespace Pellumar.Game.Tests;

public sealed class NavigatorTests : GameFixture
{
    public NavigatorTests()
    {
        LaunchAndPlay();
        Host.Run(1);
        Navigator.ResetStackToScreen<ScreenMainMenuClass>();
    }

    static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    [Fact]
    public void APushSlidesWithInputOffAndASecondPushFinishesItFirst()
    {
        var (menu, first, second) = (Navigator.activeScreen!, Add(new PlainScreen()), Add(new PlainScreen()));
        Navigator.PushScreen(first);
        // Half way through the slide, as the position of 0.5 shows, so the next push interrupts
        // it.
        Host.Run(0.2);
        Assert.Equal(0.5f, first.Position, 0.05f);
        Assert.False(UiEvents.Enabled);

        Navigator.PushScreen(second);
        Assert.False(menu.IsLive);
        // The first screen cannot be removed while the second is still sliding in over it.
        Assert.False(Navigator.Remove(first));
        Host.Run(0.5);
        Assert.Equal((false, true, 0f), (first.IsLive, second.IsLive, second.Position));
        Assert.True(UiEvents.Enabled);
    }

    [Fact]
    public void PushingTheTopAgainLeavesItShownAndStackedOnce()
    {
        var screen = Add(new PlainScreen());
        Navigator.PushScreen(screen, true);
        // Were this to add a second entry, the pop below would uncover the same screen and not the
        // main menu.
        Navigator.PushScreen(screen);
        Host.Run(0.5);
        Assert.True(screen.IsLive);
        Assert.True(Navigator.Pop(screen, true));
        Assert.IsType<ScreenMainMenuClass>(Navigator.activeScreen);
        // The last screen on the stack cannot be popped.
        Assert.False(Navigator.Pop(Navigator.activeScreen!, true));
    }

    [Fact]
    public void AnAdditivePopupKeepsWhatIsBeneathUntilAScreenCoversBoth()
    {
        // An additive popup leaves the panel beneath live, but a full screen pushed later has to
        // hide them both.
        var (menu, popup) = (Navigator.activeScreen!, Add(new PlainPopup(additive: true)));
        popup.ShowImmediate();
        Assert.True(menu.IsLive);
        Navigator.PushScreen(Add(new PlainScreen()), true);
        Assert.Equal((false, false), (menu.IsLive, popup.IsLive));
    }

    [Fact]
    public void APopupClosedOverAnAdditivePopupIsHiddenAndGivesBackWhatTheAdditivePopupKeptInView()
    {
        var (screen, bar, popup) = (Add(new PlainScreen()), Add(new PlainPopup(additive: true)), Add(new PlainPopup()));
        Navigator.PushScreen(screen, true);
        bar.ShowImmediate();
        // This popup is not additive, so it hides the bar and also the screen that the bar had
        // left in view. Closing it must bring back the two together.
        popup.Show();
        Host.Run(0.5);
        Assert.Equal((true, false, false), (popup.IsLive, bar.IsLive, screen.IsLive));

        popup.StartHide();
        Host.Run(0.5);
        Assert.Equal((false, true, true), (popup.IsLive, bar.IsLive, screen.IsLive));
    }

    [Fact]
    public void ButtonsSlideInFromAlternateSidesAndComeBackAfterAnInterruption()
    {
        var (popup, cover) = (Add(new PlainPopup()), Add(new PlainPopup()));
        popup.Show();
        Host.Run(0.35);
        // Still sliding at 0.35 seconds: the first button is left of its place, the second right
        // of it.
        Assert.True(popup.Buttons[0].X < 0f && popup.Buttons[1].X > 0f);

        // Covering the popup cuts the slide short; when it returns, its buttons must stand at 0
        // and not where they were stopped.
        cover.ShowImmediate();
        cover.HideImmediate();
        Host.Step();
        Assert.All(popup.Buttons, button => Assert.Equal(0f, button.X));
    }

    /// <summary>
    /// With "mmzzsh" the unknown zz leaves only the main menu, so the sh after it is not shown
    /// either. PD adds no entry, but the shop before it stays. A single letter left at the end, as
    /// in "mmklelx", adds nothing to the depth of 3.
    /// </summary>
    [Theory]
    [InlineData("mmklelx", typeof(ScreenEggsClass), 3)]
    [InlineData("mmPP", typeof(PopupGetPearlsClass), 2)]
    [InlineData("mmzzsh", typeof(ScreenMainMenuClass), 1)]
    [InlineData("mmPD", typeof(ScreenMainMenuClass), 1)]
    [InlineData("mmshPD", typeof(ScreenShopClass), 2)]
    public void ScreenCodesRebuildTheStackUnlessOneIsUnknown(string codes, Type top, int depth)
    {
        StackProcessor.ScreenStack = codes;
        // A stack that still waits to be processed must not be overwritten; the expected screens
        // come from the first string.
        StackProcessor.ScreenStack = "mmpo";
        StackProcessor.TryProcessScreenStack();
        Assert.IsType(top, Navigator.activeScreen);
        Assert.True(Navigator.activeScreen!.IsLive);
        Assert.Equal(depth, Navigator.Stack.Count);
    }

    /// <summary>
    /// Makes the panel's node and hangs it on the popup canvas, which comes before any push or show
    /// in these tests.
    /// </summary>
    static T Add<T>(T panel) where T : ScreenPanelBaseClass
    {
        GameController.Obj.PopupCanvas.Node.AddChild(Panels.Make(panel));
        return panel;
    }

    sealed class PlainScreen : ScreenPanelBaseClass
    {
        protected override Node Build() => Page(Header());
    }

    sealed class PlainPopup : PopupBaseClass
    {
        public PlainPopup(bool additive = false) => _isAdditive = additive;

        /// <summary>
        /// Opens the inherited button list to the tests, which read the buttons' positions from it.
        /// </summary>
        public List<Node> Buttons => _buttonList;

        protected override Node Build() =>
            Dialog(PopupHeader("Title"), Sliding(QuietButton<Button>(out _, "One")), Sliding(QuietButton<Button>(out _, "Two")));
    }
}
