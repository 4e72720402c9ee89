namespace Pellumar.Game.Pond;

/// <summary>Where the scenery lies in world z, from the floor up. Whatever swims goes between the floor and the bubbles.</summary>
public static class SceneryDepth
{
    public const float Floor = 2000f;
    public const float Bubbles = -280f;
    public const float Caustics = -300f;
    public const float Leaves = -320f;
    public const float Edge = -340f;
    public const float TapMarker = -400f;
}
