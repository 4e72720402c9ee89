/*
 * Gives each rock slot its picture, size and pads from the placement alone, so a pooled rock looks
 * the same whenever it returns to that slot.
 */
namespace Pellumar.Game.Pond;

/// <summary>A group of rocks on the floor, often with a few lily pads afloat nearby.</summary>
public sealed class DecorationRockClass(FloatingLeaves pads) : DecorationClass
{
    const float ShareWithPads = 0.62f;
    const float PadDistance = 150f;

    Sprite?[] _images = [];

    public override void Initialise()
    {
        _images = SceneryArt.Series("Set3_BD_Rock", 5);
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.Rock));
        base.Initialise();
    }

    public override void RunTimeReset(DecoratorPlacementClass inPlacement)
    {
        base.RunTimeReset(inPlacement);
        // Rock1 maps to index 0 and the fifth rock to 4; an asset outside that range would throw.
        Renderer!.Sprite = _images[inPlacement.asset - DecoratorManagerClass.ASSETS.Rock1];
        scaleXY = Maths.Lerp(0.78f, 1.12f, Variation(inPlacement, 0));

        pads.Node.Active = Variation(inPlacement, 1) < ShareWithPads;
        // The slot's angle, unused for turning the rock, chooses the side for the pads.
        var (sin, cos) = MathF.SinCos(inPlacement.rotationDegrees * Maths.DegreesToRadians);
        pads.Show(Variation(inPlacement, 2), new Vector2(cos, sin) * PadDistance);
    }
}
