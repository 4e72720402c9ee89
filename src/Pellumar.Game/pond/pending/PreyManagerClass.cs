/*
 * Gives neutral answers about prey: a tap finds none and returns null, and FrameUpdate leaves the
 * inEaten list as the caller passed it, adding and clearing nothing.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PreyManagerClass
{
    public static void InitialisePreyPools(PondClass inPond) { }
    public static string PreyNameFromPreyID(int inPreyID) => "";
    public void UpdateAvailablePrey(int inPortalLevel) { }
    public void UpdatePreyTick() { }
    public void FrameUpdate(float inElapsedSeconds, int inCurrentTick, PlayerFishClass? inFish, List<PreyBaseClass?> inEaten) { }
    public PreyBaseClass? IsTapOnPrey(Point inTapLocation) => null;
    public void dispose() { }
}
