namespace Pellumar.Game.Pond;

/// <summary>A water lily: young leaves on the floor, and pads and blooms afloat above them.</summary>
public sealed class DecorationFlowerClass(FloatingLeaves blooms) : DecorationClass
{
    public override void Initialise()
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.Flower));
        base.Initialise();
    }

    public override void RunTimeReset(DecoratorPlacementClass inPlacement)
    {
        base.RunTimeReset(inPlacement);
        blooms.Show(Variation(inPlacement, 0), Vector2.Zero);
    }
}
