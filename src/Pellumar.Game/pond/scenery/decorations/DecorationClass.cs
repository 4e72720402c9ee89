namespace Pellumar.Game.Pond;

/// <summary>Something that dresses the main pond. It is made once, pooled, and reset for each slot that it shows.</summary>
public class DecorationClass : EasyBehaviour
{
    List<SpriteRenderer> _layers = [];

    /// <summary>For pictures with their light and shadow painted in.</summary>
    public bool IsRotationFixed { get; init; }

    /// <summary>The longer side of its picture. How far a plant stings, and how well it hides, go by this.</summary>
    public float MaxWidthHeight { get; protected set; }

    public virtual float width => Renderer?.WorldBounds.Width ?? 0f;
    public virtual float height => Renderer?.WorldBounds.Height ?? 0f;

    /// <summary>Fades all its layers together.</summary>
    public override float alpha
    {
        get => Renderer?.Alpha ?? 1f;
        set
        {
            foreach (var layer in _layers)
                layer.SetAlpha(value);
        }
    }

    protected SpriteRenderer? Renderer { get; private set; }

    public virtual void Initialise()
    {
        Renderer = Node.Get<SpriteRenderer>();
        _layers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        MaxWidthHeight = MathF.Max(width, height);
    }

    public virtual void RunTimeReset(DecoratorPlacementClass inPlacement)
    {
        Node.At(inPlacement.x, inPlacement.y);
        alpha = 1f;
        rotationDegrees = IsRotationFixed ? 0f : inPlacement.rotationDegrees;
    }

    /// <summary>From 0 up to 1, the same on every visit, and unrelated from one <paramref name="trait"/> to the next.</summary>
    protected static float Variation(DecoratorPlacementClass placement, int trait) => placement.rotationDegrees * (0.37f + 1.13f * trait) % 1f;
}
