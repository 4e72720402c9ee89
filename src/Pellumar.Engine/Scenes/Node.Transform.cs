/*
 * Keeps a node's local position, rotation and scale, and derives its world matrix and depth from
 * them on demand. Setters only mark the node and its descendants stale; UpdateWorld recomputes on
 * the next read, parents first. World setters convert to local values through the parent. When the
 * node has an AnchoredRect, writing Position updates the rectangle's anchored position too.
 */
namespace Pellumar.Engine;

// Y points up, angles turn anticlockwise, and a lower z is nearer the viewer.
public sealed partial class Node
{
    Vector3 _position;
    float _rotation;
    Vector2 _scale = Vector2.One;
    AnchoredRect? _rect;
    Matrix3x2 _world;
    float _worldZ;
    bool _worldIsStale = true;

    /// <summary>Relative to the parent. Reads back exactly what was written.</summary>
    public Vector3 Position
    {
        get => _position;
        set
        {
            // Compared before Place overwrites the old value. A change of z alone leaves the
            // anchored position as it is, since that has no depth.
            bool moved = value.XY() != _position.XY();
            Place(value);
            if (moved)
                _rect?.FollowNode();
        }
    }

    public Vector2 XY { get => _position.XY(); set => Position = new Vector3(value, _position.Z); }
    public float X { get => _position.X; set => Position = _position with { X = value }; }
    public float Y { get => _position.Y; set => Position = _position with { Y = value }; }
    public float Z { get => _position.Z; set => Position = _position with { Z = value }; }

    /// <summary>Degrees, relative to the parent. Not wrapped.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            InvalidateWorld();
        }
    }

    public Vector2 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            InvalidateWorld();
        }
    }

    /// <summary>The node's interface rectangle, made on first use.</summary>
    public AnchoredRect Rect => _rect ??= new AnchoredRect(this);

    /// <summary>
    /// Asks without creating: reading Rect instead would give the node a rectangle.
    /// </summary>
    public bool HasRect => _rect is not null;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return _world;
        }
    }

    public Vector3 WorldPosition
    {
        get
        {
            UpdateWorld();
            return new Vector3(_world.Translation, _worldZ);
        }
        // Depth only adds up and is not scaled: under a parent at world z 5, a world z of 7 is
        // stored as 2.
        set => Position = Parent is null ? value : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent.WorldPosition.Z);
    }

    public Vector2 WorldXY { get => WorldPosition.XY(); set => XY = Parent?.ToLocal(value) ?? value; }

    /// <summary>Degrees. Under a mirrored parent a local turn goes the other way.</summary>
    public float WorldRotation
    {
        get => Parent is null ? _rotation : Parent.WorldRotation + Parent.Handedness * _rotation;
        // Handedness is 1 or -1 and so its own inverse. Under a mirrored parent turned 20, a world
        // angle of 50 is stored as -30 and reads back as 20 + 30.
        set => Rotation = Parent is null ? value : Parent.Handedness * (value - Parent.WorldRotation);
    }

    public Vector2 WorldScale
    {
        get => _scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            // An axis that the parents scale to zero keeps its local scale, which avoids dividing
            // by zero. With (2, 0) above, asking for (6, 3) sets x to 3 and leaves y.
            Scale = new Vector2(above.X == 0f ? _scale.X : value.X / above.X, above.Y == 0f ? _scale.Y : value.Y / above.Y);
        }
    }

    /// <summary>
    /// Taken from the world matrix, so two mirrored ancestors cancel out.
    /// </summary>
    float Handedness => LocalToWorld.GetDeterminant() < 0f ? -1f : 1f;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Sets the local position and returns this node, for trees written as nested calls.</summary>
    public Node At(float x, float y, float z = 0f)
    {
        Position = new Vector3(x, y, z);
        return this;
    }

    /// <summary>
    /// AnchoredRect.Reflow calls this rather than Position, whose setter would call back into
    /// FollowNode.
    /// </summary>
    internal void Place(Vector3 position)
    {
        _position = position;
        InvalidateWorld();
    }

    void InvalidateWorld()
    {
        // Stopping here is sound because a child's update refreshes its parent first, so nothing
        // below a stale node is fresh.
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        foreach (var child in _children)
            child.InvalidateWorld();
    }

    void UpdateWorld()
    {
        if (!_worldIsStale)
            return;

        var (sin, cos) = _rotation == 0f ? (0f, 1f) : MathF.SinCos(_rotation * Maths.DegreesToRadians);
        // Scales, then turns, then moves: with scale (2, 1) and a turn of 90, the local point (1,
        // 0) lands at (0, 2) from the position.
        _world = new Matrix3x2(cos * _scale.X, sin * _scale.X, -sin * _scale.Y, cos * _scale.Y, _position.X, _position.Y);
        _worldZ = _position.Z;
        if (Parent is not null)
        {
            // The local matrix stands on the left because points are row vectors. Reading
            // LocalToWorld also refreshes the parent's _worldZ, which the next line uses directly.
            _world *= Parent.LocalToWorld;
            _worldZ += Parent._worldZ;
        }
        _worldIsStale = false;
    }
}
