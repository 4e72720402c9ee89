namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    public const int MAX_PATTERNS = KoiLook.MaxPatterns;

    // What a new koi did to the collection.
    public const int COLLECTION_NONE = 0;
    public const int COLLECTION_FIRST_FOR_PATTERN_COMMON = 1;
    public const int COLLECTION_FIRST_FOR_PATTERN_RARE = 2;
    public const int COLLECTION_PATTERN_COMMON_COMPLETE = 3;
    public const int COLLECTION_PATTERN_RARE_COMPLETE = 4;
    public const int COLLECTION_FIRST_HATCH_INTO_COLLECTION = 5;

    private bool _collectionsLoaded;

    // Halves that the server paid for as their last koi arrived, each as a HalfKey, until the record pays for them too.
    private readonly List<int> _halvesOwed = [];

    /// <summary>One mask per pattern (see <see cref="Collections"/>); all 0 until the record is loaded.</summary>
    public uint[] FishCollection { get; private set; } = new uint[MAX_PATTERNS];

    public uint[] DragonCollection { get; private set; } = new uint[MAX_PATTERNS];

    /// <summary>Halves completed and not yet looked at, each as a <see cref="HalfKey"/>.</summary>
    public List<int> CollectionsRecentlyCompleted { get; } = [];

    public List<int> DragonCollectionsRecentlyCompleted { get; } = [];

    /// <summary>The dragon mask of the ascending koi's pattern before it ascended; the rewards popup tells from it what is new.</summary>
    public uint PreAscensionMask { get; set; }

    public static int HalfKey(int inPattern, bool inRare) => (inPattern << 1) | (inRare ? 1 : 0);

    public bool OwesRewardsForAHalf => _halvesOwed.Count > 0;

    /// <summary>Notes a half that the server has paid for. <see cref="PayRewardsForHalf"/> pays it here.</summary>
    public void OweRewardsForHalf(int inPattern, bool inRare) => _halvesOwed.Add(HalfKey(inPattern, inRare));

    /// <summary>Gives the rewards of an owed half and counts it as recently completed; a half that is not owed is left alone.</summary>
    public void PayRewardsForHalf(int inPattern, bool inRare)
    {
        int half = HalfKey(inPattern, inRare);
        if (!_halvesOwed.Remove(half))
        {
            return;
        }

        GiveRewards(Collections.KoiRewardName(inPattern, inRare));
        if (!CollectionsRecentlyCompleted.Contains(half))
        {
            CollectionsRecentlyCompleted.Add(half);
        }
    }

    public void PayAllRewardsOwed()
    {
        while (_halvesOwed.Count > 0)
        {
            PayRewardsForHalf(_halvesOwed[0] >> 1, (_halvesOwed[0] & 1) != 0);
        }
    }

    public bool HaveFishInCollection(GeneticsClass inFish) => Collections.Has(Mask(FishCollection, inFish.SkinPatternIndex), inFish.Look);

    public bool HasKoiPatternBeenAscendedToDragonBefore(int inPattern, int inBase, int inSpot) =>
        Collections.Has(Mask(DragonCollection, inPattern), new KoiLook(inPattern, inBase, inSpot));

    public bool HaveEmptyCollection(int inPattern, bool inRare, uint[]? inCollection) => Collections.IsEmpty(Mask(inCollection, inPattern), inRare);

    public bool HaveCompletedCollection(int inPattern, bool inRare, uint[]? inCollection) =>
        Collections.IsComplete(Mask(inCollection, inPattern), inRare);

    public bool WillCompleteCollectionWithFish(GeneticsClass inFish) =>
        Collections.WillComplete(Mask(FishCollection, inFish.SkinPatternIndex), inFish.Look);

    /// <summary>Gives one of the COLLECTION_ codes. The reward for a complete half is the caller's to owe.</summary>
    public int RegisterFishInCollection(GeneticsClass inFish)
    {
        if (!_collectionsLoaded)
        {
            return COLLECTION_NONE;
        }

        KoiLook look = inFish.Look;
        uint before = FishCollection[look.Pattern];
        FishCollection[look.Pattern] |= look.Bit;
        if (look is { Pattern: 0, IsRare: false } && Common.NumberOfSetBits(before) == 1 && !Collections.Has(before, look))
        {
            GameClass.Obj.AnalyticsTrackFTUE("fid0_first_hatch", GameClass.Obj.ServerTimeNow - UserCreatedTime);
            return COLLECTION_FIRST_HATCH_INTO_COLLECTION;
        }

        if (Collections.IsEmpty(before, look.IsRare))
        {
            return look.IsRare ? COLLECTION_FIRST_FOR_PATTERN_RARE : COLLECTION_FIRST_FOR_PATTERN_COMMON;
        }

        if (Collections.WillComplete(before, look))
        {
            return look.IsRare ? COLLECTION_PATTERN_RARE_COMPLETE : COLLECTION_PATTERN_COMMON_COMPLETE;
        }

        return COLLECTION_NONE;
    }

    /// <summary>Gives the reward itself when the dragon completes a half.</summary>
    public void RegisterDragonInCollection(GeneticsClass inFish)
    {
        if (!_collectionsLoaded)
        {
            return;
        }

        KoiLook look = inFish.Look;
        bool completes = Collections.WillComplete(DragonCollection[look.Pattern], look);
        DragonCollection[look.Pattern] |= look.Bit;
        if (completes)
        {
            GiveRewards(Collections.DragonRewardName(look.Pattern, look.IsRare));
            if (!DragonCollectionsRecentlyCompleted.Contains(HalfKey(look.Pattern, look.IsRare)))
            {
                DragonCollectionsRecentlyCompleted.Add(HalfKey(look.Pattern, look.IsRare));
            }
        }
    }

    private static uint Mask(uint[]? collection, int pattern) => collection?.ElementAtOrDefault(pattern) ?? 0;

    private void ResetCollections(bool loaded)
    {
        FishCollection = new uint[MAX_PATTERNS];
        DragonCollection = new uint[MAX_PATTERNS];
        _halvesOwed.Clear();
        _collectionsLoaded = loaded;
    }
}
