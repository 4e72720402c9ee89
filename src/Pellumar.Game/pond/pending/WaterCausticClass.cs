namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class WaterCausticClass : EasyBehaviour
{
    public void FrameUpdate(float inElapsedSeconds, int inTicks) { }
}
