namespace Pellumar.Game.MyPond;

public sealed partial class VaelPondClass
{
    const float KoiDepth = 300f;

    // From the floor up. The koi swim between "middle" and "top", and from "surface" on the caustic light no longer falls.
    static readonly float[] LayerDepths =
        [700f, 600f, 500f, 400f, 200f, SceneryDepth.Leaves, SceneryDepth.Leaves - 10f, SceneryDepth.Edge - 10f];

    readonly Node _fishHolder = new Node("Koi").At(0f, 0f, KoiDepth);
    readonly ParticleSystem _bubbleParticles = BubblesManagerClass.MakeParticles();
    readonly PondBoundaryClass _pondBoundary = PondBoundaryClass.Make();
    VaelPondDecorationManagerClass _vaelPondDecorationManager = null!;
    VaelPondTouchHandlerClass _touchHandler = null!;

    public PondWater Water { get; } = new();

    /// <summary>The empty pond, hidden until its screen comes up.</summary>
    public static Node Make()
    {
        var pond = new VaelPondClass();
        Node[] layers = [.. LayerDepths.Select((depth, index) => new Node("Layer" + index).At(0f, 0f, depth))];
        var gizmo = DecorationEditingToolClass.Make(out var tool);
        return new Node("MyPond").Hidden().With(pond)
            .With(new VaelPondDecorationManagerClass(layers), out pond._vaelPondDecorationManager)
            .With(new VaelPondTouchHandlerClass(pond, tool), out pond._touchHandler)
            .With(layers)
            .With(pond.Water.Node, pond._fishHolder, pond._bubbleParticles.Node, pond._pondBoundary.Node, gizmo);
    }
}
