using System.Runtime.InteropServices;

namespace Pellumar.Engine;

/// <summary>A ribbon along the path that its node has lately travelled. Its start is at the node.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first. The first point rides on the node.
    readonly List<Vector2> _points = [];
    readonly List<float> _times = [];

    /// <summary>Seconds that the path is remembered for.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>How far the node moves before a new point is laid.</summary>
    public float Spacing { get; set; } = 6f;

    private protected override ReadOnlySpan<Vector2> Path => CollectionsMarshal.AsSpan(_points);
    private protected override bool IsInWorldSpace => true;

    /// <summary>Forgets the path; call it after a jump.</summary>
    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    protected override void OnDisabled() => Clear();

    protected override void OnLateFrame()
    {
        var here = Node.WorldXY;
        if (_points.Count < 2 || Vector2.Distance(_points[0], _points[1]) >= Spacing)
        {
            _points.Insert(0, here);
            _times.Insert(0, Time.Now);
        }
        if (here != _points[0])
            (_points[0], _times[0]) = (here, Time.Now);

        float expiry = Time.Now - Lifetime;
        for (int last = _points.Count - 1; last > 0 && _times[last] < expiry; last--)
        {
            if (_times[last - 1] > expiry)
            {
                // The end slides along instead of dropping a whole stretch at once.
                _points[last] = Vector2.Lerp(_points[last], _points[last - 1], Maths.InverseLerp(_times[last], _times[last - 1], expiry));
                _times[last] = expiry;
                break;
            }
            _points.RemoveAt(last);
            _times.RemoveAt(last);
        }
    }
}
