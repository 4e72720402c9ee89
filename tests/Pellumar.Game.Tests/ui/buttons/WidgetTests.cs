/*
 * Tests small widgets by tapping them on a headless page and stepping its clock: a rippling
 * button, a switch and a riser of text messages. The button test also watches the global input
 * switch, which the ripple turns off and has to turn on again.
 */
namespace Pellumar.Game.Tests;

public sealed class WidgetTests : PageFixture
{
    [Fact]
    public void ARipplingButtonActsOnceAfterItsRippleAndNeverLeavesInputOff()
    {
        int actions = 0;
        var node = Root.AddChild(QuietButton(out RipplingButtonClass button, "Go").Sized(200f, 52f));
        button.RippleEndEvent = () => actions++;
        Host.Step();

        Tap(node);
        // The first tap has turned input off for the ripple, so this one must not add a second
        // action.
        Tap(node);
        Assert.Equal((0, false), (actions, UiEvents.Enabled));
        Host.Run(0.4);
        Assert.Equal((1, true), (actions, UiEvents.Enabled));

        Tap(node);
        // Hiding the button in mid-ripple has to restore input at once, without another frame.
        node.Active = false;
        Assert.True(UiEvents.Enabled);
    }

    [Fact]
    public void ASquareRippleTakesTheLongerSideAndStaysCentred()
    {
        var node = Root.AddChild(QuietButton(out RipplingButtonClass button, "Go").Sized(200f, 100f));
        button.IsSquare = true;
        Host.Step();

        Tap(node);
        var ripple = node.Tree().Single(child => child.Name == "UiImage").Rect;
        Assert.Equal(new Vector2(200f, 200f), ripple.Size);
        Assert.Equal(node.Rect.World.Centre, ripple.World.Centre);
    }

    [Fact]
    public void OnlyATapOnASwitchRaisesItsEvent()
    {
        List<bool> heard = [];
        var node = Root.AddChild(CustomToggleButton.Make(out var toggle));
        toggle.OnValueChangedByUser += heard.Add;
        // Setting the value in code raises nothing, so the first event heard is the tap that turns
        // it off.
        toggle.IsOn = true;
        Host.Frames(2);
        Tap(node);
        Tap(node);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void RisingMessagesTakeTurnsEightSecondsApart()
    {
        var label = Root.AddChild(TextRiser.Make(out var riser)).Get<Label>()!;
        riser.Display("one");
        riser.Display("two");
        Host.Run(3);
        Assert.Equal(("one", 1f, 0.737f), (label.Text, riser.alpha, riser.anchorY));
        // 8.1 seconds in all, just past the turn of the second message.
        Host.Run(5.1);
        Assert.Equal("two", label.Text);

        riser.Display("three");
        riser.DestroyAll();
        Assert.False(riser.Node.Active);
    }
}
