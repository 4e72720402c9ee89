/*
 * Adds the player's own calls to the fish. CanEat answers false for all prey, and AddOrb returns
 * null, so callers must be ready to get no orb.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PlayerFishClass : FishControlClass
{
    public void Boost(int inAttribute, float inAdditionalDuration) { }
    public void LevelUp() { }
    public void PlayBiteAnimation() { }
    public bool CanEat(PreyBaseClass inPrey, Vec2 inDistanceFromMe) => false;
    public OrbClass? AddOrb(string inType, int inSubType, Node inOrbSource, float inAppearenceDelay) => null;
    public void ReleaseGemOrbsToPortal(Node inPortal, BasicCallback inCallback) { }
}
