namespace Pellumar.Game.Pond;

/// <summary>One slot of a cell: what belongs there, and the pooled decoration that shows it.</summary>
public sealed class DecoratorPlacementClass
{
    public float x { get; set; }
    public float y { get; set; }
    public DecoratorManagerClass.ASSETS asset { get; set; }
    public float rotationDegrees { get; set; }

    /// <summary>Null while the slot is empty.</summary>
    public DecorationClass? decoration { get; private set; }

    /// <summary>The decoration stays hidden until the next frame step.</summary>
    public void CreateDecoration(DecoratorManagerClass inManager)
    {
        decoration = inManager.GetDecoration(asset);
        decoration.RunTimeReset(this);

        // From the place alone, so that two that overlap lie the same way on every visit.
        decoration.z = (int)((x + y) * 5f) % 1000 * 0.001f;
        decoration.Node.Active = false;
        if (PondClass.Obj.IsExpanding)
            decoration.alpha = 0f;
        inManager.Enlist(decoration);
    }

    public void dispose(DecoratorManagerClass inManager)
    {
        if (decoration is null)
            return;

        inManager.Delist(decoration);
        decoration.Node.Active = false;
        inManager.ReleaseDecoration(decoration, asset);
        decoration = null;
    }
}
