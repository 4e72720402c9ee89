namespace Pellumar.Engine;

/// <summary>
/// A named animation of particular nodes, built beside the template they belong to. Curves and events count
/// time from 0 at the clip's start to 1 at its end, so changing its length changes nothing else.
/// </summary>
public sealed class Clip(string name, float seconds, bool loops = false)
{
    readonly List<Action<float>> _tracks = [];
    readonly List<(float At, Action<Node> Fire)> _events = [];

    public string Name => name;
    public float Length { get; } = seconds > 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds));
    public bool Loops => loops;

    internal List<(float At, Action<Node> Fire)> Events => _events;

    /// <summary>Poses anything at all from the clip's progress, 0 to 1.</summary>
    public Clip Pose(Action<float> pose)
    {
        _tracks.Add(pose);
        return this;
    }

    public Clip Track(Action<float> set, Curve curve) => Pose(progress => set(curve.Evaluate(progress)));

    public Clip X(Node node, Curve curve) => Track(value => node.X = value, curve);

    public Clip Y(Node node, Curve curve) => Track(value => node.Y = value, curve);

    public Clip Rotation(Node node, Curve degrees) => Track(value => node.Rotation = value, degrees);

    /// <summary>Turns at an even pace, from 0.</summary>
    public Clip Spin(Node node, float degrees = 360f) => Pose(progress => node.Rotation = degrees * progress);

    public Clip Scale(Node node, Curve curve) => Track(value => node.Scale = new Vector2(value), curve);

    public Clip ScaleX(Node node, Curve curve) => Track(value => node.Scale = node.Scale with { X = value }, curve);

    public Clip ScaleY(Node node, Curve curve) => Track(value => node.Scale = node.Scale with { Y = value }, curve);

    public Clip Alpha(Drawable drawable, Curve curve) => Track(value => drawable.Alpha = value, curve);

    /// <summary>Fades the node's own drawable, which it must have by now.</summary>
    public Clip Alpha(Node node, Curve curve) =>
        Alpha(node.Get<Drawable>() ?? throw new ArgumentException($"{node} has nothing to fade."), curve);

    public Clip Tint(Drawable drawable, Gradient gradient) => Pose(progress => drawable.Color = gradient.Evaluate(progress));

    /// <summary>Keeps a node active over a stretch of the clip and inactive outside it. A stretch that reaches 1 includes it.</summary>
    public Clip Show(Node node, float from, float to = 1f) =>
        Pose(progress => node.Active = progress >= from && (progress < to || to >= 1f));

    /// <summary>Shows pictures one after the other.</summary>
    public Clip Frames(SpriteRenderer renderer, params Sprite?[] frames) =>
        Pose(progress => renderer.Sprite = frames[Math.Min((int)(progress * frames.Length), frames.Length - 1)]);

    /// <summary>Calls an action each time playback passes a point, even when a frame jumps over it.</summary>
    public Clip Event(float at, Action action) => AddEvent(at, _ => action());

    /// <summary>
    /// Calls the method of that name on every component beside the player that has one. It is for
    /// behaviour that is added to a template later; the method takes the text if one is given.
    /// </summary>
    public Clip Event(float at, string method, string? text = null) => AddEvent(at, new NamedCall(method, text).Invoke);

    /// <summary>Poses the nodes. It fires no events.</summary>
    public void Sample(float progress)
    {
        foreach (var track in _tracks)
            track(progress);
    }

    Clip AddEvent(float at, Action<Node> fire)
    {
        if (at is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(at), "Events count time from 0 to 1, not in seconds.");
        _events.Insert(_events.FindLastIndex(other => other.At <= at) + 1, (at, fire));
        return this;
    }
}
