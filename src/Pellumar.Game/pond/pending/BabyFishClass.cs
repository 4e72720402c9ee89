namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class BabyFishClass : FishControlClass
{
    public void SetShowCollectionEvent(int inEventType) { }
}
