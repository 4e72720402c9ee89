/*
 * Extends the fish with fixed wooing answers: State, WooingFactor and TriggerFid read zero and
 * MatingTriggered reads false, whatever ChangeState is passed. Spurned is the one value here that
 * callers can set.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PartnerFishClass : FishControlClass
{
    public const uint eFLEE = 1;
    public const uint eAPPROACH = 2;
    public uint State => 0;
    public float WooingFactor => 0f;
    public int TriggerFid => 0;
    public bool MatingTriggered => false;
    public bool Spurned { get; set; }
    public void Initialise(GeneticsClass inGenetics, float inHeading, int inTriggerFid) => Initialise(inGenetics, 0f, 0f, inHeading);
    public void ChangeState(uint inNewState, object? inTarget) { }
    public void StopWooingOrMating() { }
}
