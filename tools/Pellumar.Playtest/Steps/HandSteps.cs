/*
 * Turns script steps into pointer, wheel and key input on the stage, and plays frames until the
 * queue is empty, so the next step finds the input delivered. Scripts give points from the top
 * left, while the stage counts from the bottom left; Point converts between them, and TapAt takes
 * stage pixels as they are. Tap and ScrollTo find their target by text through Sight, and wait up
 * to Patience seconds for it.
 */
namespace Pellumar.Playtest;

/// <summary>Input, fed where the window would feed it. Points count from the stage's top left, as in a picture.</summary>
static class HandSteps
{
    const double Patience = 5;
    const int FramesOfATap = 3;

    /// <summary>Like a person, it waits a moment for the thing to arrive, be uncovered and come to rest.</summary>
    [Step("tap", "Presses a label, or a node by its name.")]
    public static void Tap(this Player player, string text)
    {
        Seen? target = null;
        // Ready takes two looks in a row that find the same pressable node, moved by less than a
        // pixel. The first look can't pass, having none before it, so a label still sliding in
        // isn't pressed where it no longer is.
        bool ready = player.Glance(() =>
        {
            var before = target;
            target = Best(player, text);
            return target is { IsPressable: true } && target.Node == before?.Node && Vector2.Distance(target.Area.Centre, before.Area.Centre) < 1f;
        }, Patience);

        if (target is null)
            throw new StepFailure($"\"{text}\" does not show.");
        // When patience runs out, being covered is what stops the tap; a thing that is uncovered
        // but still moving is pressed where it was last seen.
        if (!ready && !target.IsUncovered)
            throw new StepFailure($"\"{text}\" ({target.Node}) is covered by {UiEvents.HitTest(target.Area.Centre)}.");
        player.TapAt(target.Area.Centre);
    }

    [Step("tap", "Presses a point.")]
    public static void Tap(this Player player, float x, float y) => player.TapAt(Point(x, y));

    /// <summary>Takes stage pixels, from the bottom left.</summary>
    public static void TapAt(this Player player, Vector2 pixels)
    {
        player.Stage.Input.PressPointer(pixels);
        player.Frames(FramesOfATap);
        player.Stage.Input.ReleasePointer(pixels);
        Deliver(player);
    }

    [Step("drag", "Presses, moves and lets go. Between equal points, it is a long press.")]
    public static void Drag(this Player player, float x1, float y1, float x2, float y2, double seconds = 0.5)
    {
        player.Stage.Input.PressPointer(Point(x1, y1));
        player.Step();
        // At least one frame, so that a drag of 0 seconds still reaches its end point and the
        // division below has no zero.
        int frames = Math.Max(1, (int)Math.Round(seconds / HeadlessHost.FrameSeconds));
        for (int frame = 1; frame <= frames; frame++)
        {
            // The share runs from 1/frames to exactly 1, so the pointer stands on the end point
            // before it lets go.
            player.Stage.Input.MovePointer(Vector2.Lerp(Point(x1, y1), Point(x2, y2), (float)frame / frames));
            player.Step();
        }
        player.Stage.Input.ReleasePointer(Point(x2, y2));
        Deliver(player);
    }

    [Step("hover", "Moves the mouse to a point.")]
    public static void Hover(this Player player, float x, float y)
    {
        player.Stage.Input.MovePointer(Point(x, y));
        Deliver(player);
    }

    [Step("wheel", "Turns the wheel where the mouse is; a negative number scrolls down.")]
    public static void Wheel(this Player player, float notches)
    {
        player.Stage.Input.TurnWheel(notches);
        Deliver(player);
    }

    [Step("scroll-to", "Wheels the list that holds the text until it is well in sight.")]
    public static void ScrollTo(this Player player, string text)
    {
        // The search for a list starts at the node's parent, so a scroll view that bears the name
        // itself doesn't count as its own row.
        Node? Row() => Sight.Named(player.Stage, text).FirstOrDefault(node => node.Parent?.GetInParents<ScrollView>() is not null);
        if (!player.Glance(() => Row() is not null, Patience))
            throw new StepFailure($"No list holds \"{text}\".");

        var row = Row()!;
        var list = row.Parent!.GetInParents<ScrollView>()!;
        // NaN equals nothing, so the first pass runs. After that the loop ends when a turn of the
        // wheel leaves the offset as it was, as at the end of the list.
        for (float last = float.NaN; list.Offset != last;)
        {
            var view = Sight.PixelsOf(list.Node);
            var away = (Sight.PixelsOf(row).Centre - view.Centre) / view.Size;
            // Measured in view sizes, positive when the row lies further on. Stage Y grows
            // upwards, hence the minus: in a view 400 high, a row 200 below the centre gives
            // away.Y -0.5 and ahead 0.5, and the wheel turns by -1, which is down.
            float ahead = list.Axis == Axis.Vertical ? -away.Y : away.X;
            if (MathF.Abs(ahead) < 0.3f)
                break;
            last = list.Offset;
            player.Stage.Input.MovePointer(view.Centre);
            player.Wheel(-MathF.Sign(ahead));
            // The list must come to rest first, or the next pass would measure and compare an
            // offset still on the move.
            player.RunUntil(() => !list.IsMoving);
        }
        // Rows near either end may never get close to the centre, so being in sight is what
        // counts.
        player.Expect(text);
    }

    [Step("type", "Types into the field that has the focus.")]
    public static void Type(this Player player, string text)
    {
        if (!player.System.IsTakingText)
            throw new StepFailure("No field has the focus.");
        player.Stage.Input.TypeText(text);
        Deliver(player);
    }

    [Step("key", "Presses Escape, Enter, Backspace, SelectAll, Paste and so on.")]
    public static void Press(this Player player, Key key)
    {
        player.Stage.Input.PressKey(key);
        Deliver(player);
    }

    /// <summary>
    /// False sorts before true, so uncovered matches come first, and among those the ones with a
    /// control. Further ties keep the order of Sight.Find.
    /// </summary>
    static Seen? Best(Player player, string text) =>
        Sight.Find(player.Stage, text).OrderBy(seen => !seen.IsUncovered).ThenBy(seen => seen.Control is null).FirstOrDefault();

    static Vector2 Point(float x, float y) => new(x, Stage.Height - y);

    static void Deliver(Player player) => player.RunUntil(() => !player.Stage.Input.HasQueued);
}
