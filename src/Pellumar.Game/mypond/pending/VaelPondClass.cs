/*
 * Gives callers a null Obj and a FrameUpdate that does nothing.
 */
namespace Pellumar.Game.MyPond;

// Pending: the whole class.
public sealed class VaelPondClass : Component
{
    public static VaelPondClass? Obj => null;
    public void FrameUpdate(float inElapsedSeconds, int inGameTicks) { }
}
