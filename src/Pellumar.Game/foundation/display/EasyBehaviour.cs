namespace Pellumar.Game.Foundation;

/// <summary>
/// The base of every display object: its node's placement and transparency as plain floats. Tweens
/// go through these members, so an override is animated correctly.
/// </summary>
public partial class EasyBehaviour : Component
{
    public virtual float x { get => Node.X; set => Node.X = value; }
    public virtual float y { get => Node.Y; set => Node.Y = value; }
    public virtual float z { get => Node.Z; set => Node.Z = value; }

    public virtual float rotationDegrees { get => Node.Rotation; set => Node.Rotation = value; }

    public virtual float rotationRadians
    {
        get => Node.Rotation * Maths.DegreesToRadians;
        set => Node.Rotation = value * Maths.RadiansToDegrees;
    }

    /// <summary>In radians.</summary>
    public virtual float rotation { get => rotationRadians; set => rotationRadians = value; }

    /// <summary>Reads the x scale, and sets both.</summary>
    public virtual float scaleXY { get => Node.Scale.X; set => Node.Scale = new Vector2(value); }

    public virtual float scaleX { get => Node.Scale.X; set => Node.Scale = Node.Scale with { X = value }; }
    public virtual float scaleY { get => Node.Scale.Y; set => Node.Scale = Node.Scale with { Y = value }; }

    public virtual void SetXY(float inX, float inY) => Node.XY = new Vector2(inX, inY);
}
