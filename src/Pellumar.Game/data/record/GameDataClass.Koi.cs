namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    public const int STARTING_SLOT_COUNT = 2;
    public const int MAX_SLOTS = 25;

    private List<GeneticsClass>? _fishList;

    /// <summary>The koi in the slots; empty until the record is loaded.</summary>
    public IReadOnlyList<GeneticsClass> FishList => (IReadOnlyList<GeneticsClass>?)_fishList ?? [];

    public int FishSlotCount { get; set; } = STARTING_SLOT_COUNT;

    public bool HasFreeFishSlot => FishList.Count < FishSlotCount;

    public GeneticsClass? CurrentPondFish { get; set; }

    public GeneticsClass? GetFish(int inFishId) => _fishList?.Find(koi => koi.Fid == inFishId);

    /// <summary>False, and nothing changes, when no slot is free.</summary>
    public bool AddFishToSlots(GeneticsClass inFish)
    {
        if (_fishList is null || !HasFreeFishSlot)
        {
            return false;
        }

        _fishList.Add(inFish);
        return true;
    }

    public void RemoveFishFromSlots(GeneticsClass inFish) => _fishList?.Remove(inFish);

    /// <summary>Of koi played at the same time, or never, the last in the list.</summary>
    public GeneticsClass? GetLastPlayedFish(GeneticsClass? inFishToSkip = null) =>
        FishList.Where(koi => koi != inFishToSkip).Reverse().MaxBy(koi => koi.LastClientUpdate);

    public void UpdateCurrentFishIfNone() => CurrentPondFish ??= GetLastPlayedFish();
}
