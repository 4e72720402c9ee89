namespace Pellumar.Engine;

public enum PointerShape { Arrow, Hand, Text }

/// <summary>
/// The host's side of <see cref="Input"/>. What it feeds in, in stage pixels, is queued and played out over as many
/// frames as it takes for the game to see every press and every release.
/// </summary>
public sealed partial class InputState
{
    enum Kind { Move, Leave, Press, Release, Cancel, Wheel, TouchDown, TouchMove, TouchUp, TouchCancel, Keystroke, Compose }

    readonly record struct Fed(Kind Kind, Vector2 Position = default, long Finger = 0, Keystroke Keystroke = default);

    readonly Queue<Fed> _queue = [];

    /// <summary>Where text is being typed, in stage pixels; null while nothing takes text. The host runs its input method by this.</summary>
    public Rect? TextInputArea { get; internal set; }

    /// <summary>The mouse cursor that suits what is under the pointer.</summary>
    public PointerShape PointerShape { get; internal set; }

    /// <summary>Some input still waits for a later frame.</summary>
    public bool HasQueued => _queue.Count > 0;

    public void MovePointer(Vector2 position) => _queue.Enqueue(new Fed(Kind.Move, position));

    public void PressPointer(Vector2 position) => _queue.Enqueue(new Fed(Kind.Press, position));

    public void ReleasePointer(Vector2 position) => _queue.Enqueue(new Fed(Kind.Release, position));

    /// <summary>The mouse left the window, so nothing is hovered.</summary>
    public void LeavePointer() => _queue.Enqueue(new Fed(Kind.Leave));

    /// <summary>Lets go of the button and of every finger without clicking anything, as when the window loses focus.</summary>
    public void ReleaseAll() => _queue.Enqueue(new Fed(Kind.Cancel));

    public void TurnWheel(float notches) => _queue.Enqueue(new Fed(Kind.Wheel, new Vector2(0f, notches)));

    /// <summary>The first finger also drives the pointer, so the host must not feed mouse events that stem from touches.</summary>
    public void TouchDown(long finger, Vector2 position) => _queue.Enqueue(new Fed(Kind.TouchDown, position, finger));

    public void TouchMove(long finger, Vector2 position) => _queue.Enqueue(new Fed(Kind.TouchMove, position, finger));

    public void TouchUp(long finger, Vector2 position) => _queue.Enqueue(new Fed(Kind.TouchUp, position, finger));

    public void TouchCancel(long finger, Vector2 position) => _queue.Enqueue(new Fed(Kind.TouchCancel, position, finger));

    public void PressKey(Key key, bool shift = false, bool isRepeat = false) => Feed(Kind.Keystroke, new Keystroke(key, shift, isRepeat));

    public void TypeText(string text) => Feed(Kind.Keystroke, new Keystroke { Text = text });

    /// <summary>The input method's unfinished text; empty when it is done.</summary>
    public void Compose(string text) => Feed(Kind.Compose, new Keystroke { Text = text });

    void Feed(Kind kind, Keystroke keystroke) => _queue.Enqueue(new Fed(kind, Keystroke: keystroke));
}
