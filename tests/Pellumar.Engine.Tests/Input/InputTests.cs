/*
 * Checks how raw pointer, touch and key events become per-frame input state. Each test queues
 * events on Feed, advances with Host.Step, and reads Input through Pointer and Phases. Events
 * queued together may need several steps to show.
 */
namespace Pellumar.Engine.Tests;

public class InputTests : UiFixture
{
    [Fact]
    public void AClickWithinOneFrameIsSeenAsAPressAndThenARelease()
    {
        Feed.PressPointer(new Vector2(10, 20));
        Feed.MovePointer(new Vector2(30, 40));
        Feed.ReleasePointer(new Vector2(30, 40));

        // The release waits for the second frame, and so does the move: frame one still reports
        // (10, 20), where the press happened.
        Host.Step();
        Assert.Equal((true, true, false, new Vector2(10, 20)), Pointer());
        Host.Step();
        Assert.Equal((false, false, true, new Vector2(30, 40)), Pointer());
        Host.Step();
        Assert.False(Input.PointerReleased);
    }

    [Fact]
    public void FingersGoThroughTheirPhasesAndTheFirstIsThePointer()
    {
        Feed.TouchDown(71, new Vector2(10, 10));
        Feed.TouchDown(72, new Vector2(90, 90));
        Feed.TouchMove(72, new Vector2(95, 90));
        Host.Step();
        Assert.Equal([TouchPhase.Began, TouchPhase.Began], Phases());
        Assert.True(Input.PointerPressed);

        // The move of finger 72 was held back while it began, so it shows here as 95 - 90 = 5.
        Host.Step();
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], Phases());
        Assert.Equal((new Vector2(5, 0), new Vector2(10, 10)), (Input.GetTouch(1).Delta, Input.PointerPosition));

        Feed.ReleaseAll();
        Host.Step();
        Assert.Equal([TouchPhase.Ended, TouchPhase.Ended], Phases());
        Assert.True(Input.PointerReleased);

        Input.MultiTouchEnabled = false;
        Feed.TouchDown(73, Vector2.One);
        Feed.TouchDown(74, Vector2.One);
        // With multi-touch off, only one of the two new fingers is counted.
        Host.Step();
        Assert.Equal([TouchPhase.Began], Phases());
    }

    [Fact]
    public void EveryPressOfEscapeCountsOnceAndARepeatNever()
    {
        Feed.PressKey(Key.Escape);
        Feed.PressKey(Key.Escape);
        Feed.PressKey(Key.Escape, isRepeat: true);

        // Two presses queued together need separate frames to be counted; the repeat adds no
        // third.
        Assert.Equal(2, Enumerable.Range(0, 5).Count(_ =>
        {
            Host.Step();
            return Input.KeyPressed(Key.Escape);
        }));
    }

    static (bool, bool, bool, Vector2) Pointer() => (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased, Input.PointerPosition);

    static TouchPhase[] Phases() => [.. Enumerable.Range(0, Input.TouchCount).Select(i => Input.GetTouch(i).Phase)];
}
