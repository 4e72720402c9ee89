namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class OrbClass : EasyBehaviour
{
    public static void FrameUpdate() { }
}
