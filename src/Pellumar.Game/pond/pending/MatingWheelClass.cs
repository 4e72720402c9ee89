/*
 * Answers for a mating between two fish: MatingStopped and SpawnEggs both read false, and the
 * constructor and frame update leave Position at the Vec2 created with the instance.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class MatingWheelClass
{
    public MatingWheelClass(PondClass inPond, float inCenterX, float inCenterY, FishControlClass inFish1, PartnerFishClass inPartnerFish) { }
    public bool MatingStopped => false;
    public Vec2 Position { get; } = new();
    public void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick) { }
    public bool SpawnEggs(EggDataClass inEggData) => false;
    public void Dispose() { }
}
