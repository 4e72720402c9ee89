/*
 * Keeps the server's data documents and derives limits, unlock conditions and the decoration table
 * from them. The download code hands over each document as it arrives, and the properties read it
 * afresh on each access, so they follow a replaced document. The decoration table is the
 * exception: BuildDecorationTable fills it from ItemData and compares release days with
 * ServerTimeNow, so it needs both the item document and a started server clock.
 */
namespace Pellumar.Game.Shell;

// The server's data documents, and what is looked up in them. Before one has arrived, all its keys read as missing.
public sealed partial class GameClass
{
    public JsonView PondData { get; private set; } = JsonView.Missing;
    public JsonView GemsData { get; private set; } = JsonView.Missing;
    public JsonView ItemData { get; private set; } = JsonView.Missing;
    public JsonView GameServicesData { get; private set; } = JsonView.Missing;

    /// <summary>The decorations that have been released, by their index.</summary>
    public OrderedDictionary<int, JsonView> VaelPondDecorationData { get; } = [];

    public IReadOnlyList<JsonView> GetItemDataDecorations => VaelPondDecorationData.Values;
    public JsonView GetItemDataPearls => ItemData["pearls"];
    public string[] SlotPriceList => DataDocuments.Items.FindLast(Prices.Slot)?.PriceList ?? [];

    public int MaxFriends => PondData["maxFriends"].AsInt;
    public int MaxFriendsIncludingIncoming => PondData["maxFriendsInclIncoming"].AsInt;

    /// <summary>
    /// Without a value the threshold is int.MaxValue, so an ordinary essence total does not unlock
    /// the pond before the document has come.
    /// </summary>
    public int NumEssencesToUnlockMyPond => IntOr(PondData["myPondUnlockEssence"], int.MaxValue);
    public int FirstFreeDecoTid => IntOr(ItemData["FirstFreeDecorationId"], -1);
    public bool OwnsFirstFreeDeco => GameData.DecorationsOwned.ContainsKey(FirstFreeDecoTid);
    public bool IsVaelPondAccessible => OwnsFirstFreeDeco || IsVaelPondReadyToUnlock;
    public bool IsVaelPondReadyToUnlock => !OwnsFirstFreeDeco && GameData.EssenceCurrency >= NumEssencesToUnlockMyPond;

    /// <summary>
    /// The fallback stands in only for an absent key; a 0 that is present stays 0.
    /// </summary>
    static int IntOr(JsonView value, int fallback) => value.Exists ? value.AsInt : fallback;

    void TakeInPondData(JsonView document)
    {
        PondData = document;
        FishNamesClass.Initialize(document);
        ReadProfileChoices();
        // The two limits are set together or not at all, so half a range is not passed on.
        if (document["dragonRealmMinEssence"] is { Exists: true } least && document["dragonRealmMaxEssence"] is { Exists: true } most)
            DragonPondClass.SetDragonRealmMinMaxEssenceCounts(least.AsInt, most.AsInt);
    }

    void TakeInItemData(JsonView document) => ItemData = document;

    void TakeInGameServicesData(JsonView document)
    {
        GameServicesData = document;
        TrySyncAchievementsAndLeaderboard();
    }

    void BuildDecorationTable()
    {
        // Starting from empty lets a rebuild pick up decorations whose release day has come since.
        VaelPondDecorationData.Clear();
        foreach (var entry in ItemData["decorations"].Items)
        {
            var decoration = VaelPondDecorationManagerClass.CheckForAdditionalArray(entry);
            // The index comes from the view that CheckForAdditionalArray returns, but the entry is
            // stored as it stood in the document. For a repeated index, TryAdd keeps the first.
            if (IsReleased(decoration))
                VaelPondDecorationData.TryAdd(decoration["index"].AsInt, entry);
        }
    }

    // A release day begins at the player's own midnight.
    bool IsReleased(JsonView decoration)
    {
        // Text that does not split into exactly three parts, as when there is no date, counts as
        // released.
        if (decoration["valid_after"].Text.Split('/') is not [var year, var month, var day])
            return true;
        var midnight = new DateTime(Wire.Int(year), Wire.Int(month), Wire.Int(day));
        // The offset in force at that midnight is used, not today's. At two hours ahead of UTC,
        // the decoration is released at 22:00 UTC on the day before.
        return ServerTimeNow >= new DateTimeOffset(midnight, Stage.Current.Clock.Provider.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeSeconds();
    }
}
