/*
 * Offers null as Obj, so callers need a null check before using it. UnclaimedTreasure is plain
 * settable state.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class TreasureManagerClass
{
    public static TreasureManagerClass? Obj => null;
    public string? UnclaimedTreasure { get; set; }
    public void SetStartingTreasure() { }
    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick) { }
    public void dispose() { }
}
