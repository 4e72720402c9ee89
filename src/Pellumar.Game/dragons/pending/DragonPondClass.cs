namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public sealed class DragonPondClass : Component
{
    public static DragonPondClass? Obj => null;
    public static void SetDragonRealmMinMaxEssenceCounts(int inMin, int inMax) { }
    public void FrameUpdate(float inElapsedSeconds, int inGameTicks) { }
}
