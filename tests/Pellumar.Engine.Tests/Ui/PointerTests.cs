/*
 * Drives buttons, toggles and a slider with fed pointer events and checks clicks, state changes,
 * hit order and values. xUnit builds a new instance for each test, so the tree and the click count
 * start fresh. The constructor hangs a button inside an alpha group on the fixture's canvas; the
 * tests then work it through the fixture's helpers, which step the host after feeding an event, so
 * the controls have reacted before an assertion runs.
 */
namespace Pellumar.Engine.Tests;

public class PointerTests : UiFixture
{
    readonly Button _button = new();
    readonly AlphaGroup _group = new();
    int _clicks;

    public PointerTests()
    {
        // The button spans x -50 to 50, so a release at 40 hits it and one at 200 misses. The
        // inner box reaches only to 10, so a hit at 25 lands on the button's own node.
        Root.AddChild(new Node("group").With(_group).With(new Node("button").Sized(100, 50).With(_button).With(Box(20, 20))));
        _button.Clicked += () => _clicks++;
    }

    [Fact]
    public void AButtonShowsHoverAndPressAndClicksOnlyWhenReleasedOnIt()
    {
        var states = new List<ControlState>();
        _button.StateChanged += states.Add;

        Move(0, 0);
        Press(0, 0);
        Release(200, 0);
        Assert.Equal(0, _clicks);
        Assert.Equal([ControlState.Hover, ControlState.Pressed, ControlState.Normal], states);

        // Releasing does not clear PressedControl; the next press on empty stage does.
        Press(0, 0);
        Release(40, 0);
        Assert.Equal((1, _button), (_clicks, UiEvents.PressedControl));
        Press(200, 0);
        Assert.Null(UiEvents.PressedControl);
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("own flag")]
    [InlineData("group")]
    [InlineData("hidden")]
    [InlineData("lost focus")]
    [InlineData("covered")]
    public void APressThatIsInterruptedNeverClicks(string by)
    {
        Press(0, 0);
        // The interruption gets no step of its own: the first step after it is the one inside
        // Release.
        switch (by)
        {
            case "switch": UiEvents.Enabled = false; break;
            case "own flag": _button.Interactable = false; break;
            case "group": _group.Interactable = false; break;
            case "hidden": _group.Node.Active = false; break;
            case "lost focus": Feed.ReleaseAll(); break;
            // Added last under Root, the box lies in front of the button at the release point.
            case "covered": Root.AddChild(Box(300, 300)); break;
        }
        Release(0, 0);

        Assert.Equal((0, false), (_clicks, _button.IsHeld));
    }

    [Fact]
    public void HitsGoFromTheFrontCanvasBackAndStopAtMasks()
    {
        var masked = Box(400, 400);
        var front = Box(60, 60);
        Stage.Spawn(new Node().With(new Canvas { SortOrder = 5 }).With(front));
        Root.AddChild(new Node().Sized(200, 200).With(new Mask()).With(masked));

        Assert.Equal([front, masked, _button.Node], UiEvents.HitAll(Pixels(25, 0)));
        // 150 is inside the 400-wide box, which reaches 200, but outside the 200-wide mask, which
        // ends at 100.
        Assert.False(UiEvents.IsOverUi(Pixels(150, 0)));

        front.Add(new AlphaGroup { BlocksHits = false });
        masked.Get<Image>()!.HitTestable = false;
        Assert.Equal(_button.Node, UiEvents.HitTest(Pixels(25, 0)));
    }

    [Fact]
    public void TogglesOfAGroupAreExclusiveForThePlayerAndForCode()
    {
        var group = Root.Add<ToggleGroup>();
        var heard = new List<string>();
        var toggles = Enumerable.Range(0, 2).Select(i =>
        {
            // IsOn is set before Changed has a listener, so the starting state is not heard.
            var toggle = Root.AddChild(Box(50, 50).At(i * 100, 200)).Add(new Toggle { Group = group, IsOn = i == 0 });
            toggle.Changed += on => heard.Add($"{i} {on}");
            return toggle;
        }).ToArray();

        // Tapping the toggle that is already on changes nothing. Otherwise the old toggle reports
        // False before the new one reports True.
        Tap(0, 200);
        Tap(100, 200);
        toggles[0].IsOn = true;

        Assert.Equal(["0 False", "1 True", "1 False", "0 True"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerAndStretchesItsFill()
    {
        var fill = Box(0, 0).Stretched();
        var slider = Root.AddChild(new Node().Sized(200, 20).At(0, 200).With(fill)).Add(new Slider { Fill = fill });

        // The slider runs from x -100 to 100, so -50 is 50 / 200 = 0.25 of the way and the fill is
        // 50 wide.
        Press(-50, 200);
        Assert.Equal((0.25f, 50f), (slider.Value, fill.Rect.Width));
        // The held slider follows a pointer that has left it, and its value stops at 1.
        Move(250, 100);
        Assert.Equal(1f, slider.Value);
    }
}
