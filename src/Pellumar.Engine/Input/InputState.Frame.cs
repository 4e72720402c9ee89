/*
 * Turns the queued host input into the state that one frame sees. BeginFrame clears what lasts a
 * single frame, ages the touches, then applies queued entries in order until FitsThisFrame refuses
 * one; that entry and those behind it wait for the next frame, which keeps their order. The mouse
 * and the first finger share Position and Held, and both go through SetHeld. Touches and _fingers
 * match by index, so they must gain and lose entries together.
 */
namespace Pellumar.Engine;

public sealed partial class InputState
{
    /// <summary>
    /// The id of a finger that lands while no other is listed. Ids count up until Touches is empty
    /// again, so when this finger lifts before the others, none of them takes over the pointer.
    /// </summary>
    const int PointerFinger = 0;

    // The host's own ids of the fingers in Touches, index for index.
    readonly List<long> _fingers = [];
    int _nextFingerId;

    internal Vector2 Position { get; private set; } = new(Stage.Width / 2f, Stage.Height / 2f);
    internal bool Pressed { get; private set; }
    internal bool Held { get; private set; }
    internal bool Released { get; private set; }

    /// <summary>This frame's release was not the player's doing.</summary>
    internal bool Cancelled { get; private set; }

    /// <summary>A mouse is over the window.</summary>
    internal bool Hovers { get; private set; }

    internal float Wheel { get; private set; }
    internal bool TouchSupported { get; private set; }
    internal bool MultiTouchEnabled { get; set; } = true;
    internal List<Touch> Touches { get; } = [];
    internal List<Keystroke> Keystrokes { get; } = [];
    internal string Composition { get; set; } = "";

    internal bool KeyPressed(Key key)
    {
        foreach (var keystroke in Keystrokes)
        {
            // Typed text leaves Key at its default, which is Escape, so without the test for null
            // Text it would count as an Escape press.
            if (keystroke is { Text: null, IsRepeat: false } && keystroke.Key == key)
                return true;
        }
        return false;
    }

    internal void BeginFrame()
    {
        Pressed = Released = Cancelled = false;
        Wheel = 0f;
        Keystrokes.Clear();
        AgeTouches();

        // After the resets above the head entry always fits, so a waiting queue moves on by at
        // least one entry a frame.
        while (_queue.TryPeek(out var fed) && FitsThisFrame(fed))
            Apply(_queue.Dequeue());
    }

    void AgeTouches()
    {
        // Backwards, so that a removal doesn't shift the entries still to be visited.
        for (int i = Touches.Count - 1; i >= 0; i--)
        {
            if (Touches[i].IsOver)
            {
                Touches.RemoveAt(i);
                _fingers.RemoveAt(i);
            }
            else
                Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>
    /// A press and its release fed together take two frames: Press sets Pressed, so Release falls
    /// to the last case and waits. Touches are judged by finger, so two fingers can land in one
    /// frame.
    /// </summary>
    bool FitsThisFrame(in Fed fed) => fed.Kind switch
    {
        Kind.TouchDown => !Released && !IsFresh(fed.Finger),
        Kind.TouchMove or Kind.TouchUp or Kind.TouchCancel => !IsFresh(fed.Finger),
        Kind.Cancel => !Pressed && !Touches.Exists(static touch => touch.Phase == TouchPhase.Began),

        // Two quick presses of a key are two steps back, so each gets a frame of its own.
        Kind.Keystroke when fed.Keystroke is { Text: null, Key: Key.Escape } && KeyPressed(Key.Escape) => false,
        _ => !Pressed && !Released,
    };

    /// <summary>The finger came down or was lifted in this frame.</summary>
    bool IsFresh(long finger) =>
        _fingers.IndexOf(finger) is >= 0 and var index && Touches[index].Phase is not (TouchPhase.Moved or TouchPhase.Stationary);

    void Apply(in Fed fed)
    {
        switch (fed.Kind)
        {
            case Kind.Move:
                (Position, Hovers) = (fed.Position, true);
                break;
            case Kind.Leave:
                Hovers = false;
                break;
            case Kind.Press or Kind.Release:
                (Position, Hovers) = (fed.Position, true);
                SetHeld(fed.Kind == Kind.Press);
                break;
            case Kind.Cancel:
                for (int i = 0; i < Touches.Count; i++)
                    Touches[i] = Touches[i] with { Phase = TouchPhase.Ended };
                // Changes nothing if the pointer is already up, so a real release earlier in this
                // frame isn't marked as cancelled.
                SetHeld(false, cancelled: true);
                break;
            case Kind.Wheel:
                Wheel += fed.Position.Y;
                break;
            case Kind.TouchDown:
                BeginTouch(fed.Finger, fed.Position);
                break;
            case Kind.TouchMove:
                ChangeTouch(fed, TouchPhase.Moved);
                break;
            case Kind.TouchUp:
                ChangeTouch(fed, TouchPhase.Ended);
                break;
            case Kind.TouchCancel:
                ChangeTouch(fed, TouchPhase.Cancelled);
                break;
            case Kind.Keystroke:
                Keystrokes.Add(fed.Keystroke);
                if (fed.Keystroke.Text is not null)
                    Composition = "";
                break;
            case Kind.Compose:
                Composition = fed.Keystroke.Text!;
                break;
        }
    }

    void SetHeld(bool held, bool cancelled = false)
    {
        // Only a change counts: a second press while held, or a release while up, raises no flag.
        if (held != Held)
            (Held, Pressed, Released, Cancelled) = (held, held, !held, cancelled);
    }

    void BeginTouch(long finger, Vector2 position)
    {
        TouchSupported = true;
        // A finger turned away here gets no entry, so ChangeTouch finds no index for its later
        // moves and drops them.
        if (_fingers.Contains(finger) || (!MultiTouchEnabled && Touches.Count > 0))
            return;

        if (Touches.Count == 0)
        {
            (Position, Hovers, _nextFingerId) = (position, false, PointerFinger);
            SetHeld(true);
        }
        _fingers.Add(finger);
        Touches.Add(new Touch(_nextFingerId++, TouchPhase.Began, position, Vector2.Zero));
    }

    void ChangeTouch(in Fed fed, TouchPhase phase)
    {
        int index = _fingers.IndexOf(fed.Finger);
        if (index < 0)
            return;

        var touch = Touches[index];
        // Delta adds up over the frame: moves from x 10 to 14 and then to 20 give 4, then 4 + 20 -
        // 14 = 10.
        Touches[index] = touch = touch with { Phase = phase, Position = fed.Position, Delta = touch.Delta + fed.Position - touch.Position };
        if (touch.FingerId != PointerFinger)
            return;

        Position = fed.Position;
        if (touch.IsOver)
            SetHeld(false, cancelled: phase == TouchPhase.Cancelled);
    }
}
