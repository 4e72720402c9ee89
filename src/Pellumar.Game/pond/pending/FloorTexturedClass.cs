namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class FloorTexturedClass : EasyBehaviour
{
    public void FrameUpdate(float inElapsedSeconds, int inTicks) { }
}
