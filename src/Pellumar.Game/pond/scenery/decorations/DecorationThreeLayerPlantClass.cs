namespace Pellumar.Game.Pond;

/// <summary>A plant in three tiers, the top a child of the middle, so that prey and koi swim in among its leaves.</summary>
public class DecorationThreeLayerPlantClass : DecorationClass
{
    Sway _midSway;
    Sway _topSway;
    float _swayVarience;

    public Node middle { get; init; } = null!;
    public Node top { get; init; } = null!;

    public override void Initialise()
    {
        Node.SetParent(PondClass.GetHolder(PondClass.eHolder.Plant));
        base.Initialise();
        middle.Z = DepthOf(PondClass.eHolder.MiddlePlant) - DepthOf(PondClass.eHolder.Plant);
        top.Z = DepthOf(PondClass.eHolder.TopPlant) - DepthOf(PondClass.eHolder.MiddlePlant);
        _swayVarience = Sway.Range / scaleX;
    }

    public override void RunTimeReset(DecoratorPlacementClass inPlacement)
    {
        base.RunTimeReset(inPlacement);
        (_midSway, _topSway) = (default, default);

        // The base keeps its painted shadow, and its bounds, where they are; the tiers above make each plant its own.
        middle.Rotation = inPlacement.rotationDegrees;
        top.Rotation = 360f * Variation(inPlacement, 0);
    }

    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick = 0)
    {
        if (Node.XY == Vector2.Zero || !IsLive)
            return;
        top.XY = _topSway.Step(inElapsedSeconds, top.XY, _swayVarience);
        middle.XY = _midSway.Step(inElapsedSeconds, middle.XY, _swayVarience);
    }

    static float DepthOf(PondClass.eHolder holder) => PondClass.GetHolder(holder)?.Z ?? 0f;
}

/// <summary>Prey hide in it, and it brushes sticky prey off the koi.</summary>
public sealed class DecorationHidingPlantClass : DecorationThreeLayerPlantClass;

public sealed class DecorationStingingPlantClass : DecorationThreeLayerPlantClass;
