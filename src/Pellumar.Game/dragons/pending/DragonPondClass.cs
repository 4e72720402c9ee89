/*
 * Stands for the dragons' pond with fixed answers: Obj and GetHolder give null, the time stays at
 * 0 and the updates do nothing. Callers have to allow for null, while WorldMoveLimit still bounds
 * the player's dragon.
 */
namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public sealed class DragonPondClass : Component
{
    public enum eHolder { Stars, PlayerDragon }
    public static DragonPondClass? Obj => null;
    public static int WorldMoveLimit => 1240;
    public ClickTapClass DragonClickTap => null!;
    public static Node? GetHolder(eHolder inHolderType) => null;
    public static int GetCurrentTime() => 0;
    public void DisperseEssences() { }
    public static void SetDragonRealmMinMaxEssenceCounts(int inMin, int inMax) { }
    public void FrameUpdate(float inElapsedSeconds, int inGameTicks) { }
}
