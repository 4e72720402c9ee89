/*
 * Tests how raw fingers, mouse and wheel become touch, drag, release and multi-touch events. The
 * constructor subscribes to the static events and writes a word for each, and Frame plays one
 * frame and returns the words heard in it. Tests feed the input state first and then compare the
 * words frame by frame.
 */
namespace Pellumar.Game.Tests;

public class TouchEventTests : PageFixture
{
    readonly List<string> _heard = [];

    public TouchEventTests()
    {
        Input.MultiTouchEnabled = true;
        InputEventHandlersClass.OnTouchEvent += () => _heard.Add("touch");
        InputEventHandlersClass.OnDragEvent += _ => _heard.Add("drag");
        InputEventHandlersClass.OnTouchReleaseEvent += () => _heard.Add("release");
        InputEventHandlersClass.OnMultiTouchMoveEvent += () => _heard.Add("multi");
    }

    InputState Feed => Host.Stage.Input;

    [Fact]
    public void TwoFingersComeAndGo()
    {
        Feed.TouchDown(1, new Vector2(285, 380));
        Assert.Equal(["touch", "drag"], [Frame(), Frame()]);
        Feed.TouchDown(2, new Vector2(385, 380));
        Assert.Equal(["touch", "multi drag"], [Frame(), Frame()]);
        // The position is the midpoint of the fingers in world space: x is 335 on the stage, 50 to
        // the right of 285, which maps to 0.
        Assert.Equal((2, new Vector2(50, 0)), (InputEventHandlersClass.TouchesOnScreen, InputEventHandlersClass.CurrentMousePositionInWorldSpace()));

        Feed.TouchUp(1, Vector2.Zero);
        // Lifting one of two fingers starts a new touch for the finger left, with its drag in the
        // same frame.
        Assert.Equal("touch drag", Frame());
        Feed.TouchUp(2, Vector2.Zero);
        Assert.Equal(["release", ""], [Frame(), Frame()]);
    }

    [Fact]
    public void TheMouseIsAFingerAndCountsAsOverTheInterfaceWithItsButtonUp()
    {
        Root.AddChild(new Node().Sized(100, 100).With(new Image()));
        Feed.PressPointer(new Vector2(285, 380));
        Assert.Equal(["touch", "drag"], [Frame(), Frame()]);
        Feed.ReleasePointer(new Vector2(285, 380));
        Feed.TurnWheel(1);
        // The wheel is turned before both frames, yet its event comes in the one after the
        // release.
        Assert.Equal(["release", "multi"], [Frame(), Frame()]);

        Assert.True(InputEventHandlersClass.AnyFingersOnUiObject());
        UiEvents.Enabled = false;
        Assert.False(InputEventHandlersClass.AnyFingersOnUiObject());
    }

    /// <summary>
    /// The host has to step first, so that the fed input is current when the handlers process it.
    /// </summary>
    string Frame()
    {
        _heard.Clear();
        Host.Step();
        InputEventHandlersClass.FrameUpdate_ProcessTouch();
        return string.Join(' ', _heard);
    }
}
