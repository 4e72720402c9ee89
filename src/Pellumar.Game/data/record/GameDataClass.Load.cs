/*
 * Turns the game-start reply, a set of text fields, into the player's record. The reply waits in
 * PendingData until LoadPendingData hands it to Load, which resets the collections and then reads
 * the reply part by part. Text, Number, Required and List settle what a missing or malformed field
 * becomes: null, a default, an empty list or an exception that ends the load. The order matters:
 * LoadProfile copies the dragon points and LoadKoi uses the slot count, both set by LoadBalances,
 * and the egg timer needs the eggs.
 */
using System.Globalization;

namespace Pellumar.Game.Data;

// Filling the record from the game-start reply.
public sealed partial class GameDataClass
{
    /// <summary>The game-start reply, kept until the documents that explain it have arrived.</summary>
    public URLVariables? PendingData { private get; set; }

    public bool HasPendingData => PendingData is not null;

    /// <summary>A restore took this device's game to another device, so this start began a new game or went back to an earlier one.</summary>
    public bool RestoredElsewhere { get; set; }

    /// <summary>The game that this start went back to is the one that this device played before it restored the game now gone.</summary>
    public bool BackToFormerGame { get; set; }

    /// <summary>
    /// LoadKoi leaves the list null when the reply has no "fishList", so a load can end without an
    /// exception and this still be false.
    /// </summary>
    public bool DataLoaded => _fishList is not null;

    /// <summary>The reply stays pending when loading fails.</summary>
    public void LoadPendingData()
    {
        Load(PendingData ?? throw new InvalidOperationException("No game-start reply is pending"));
        PendingData = null;
    }

    /// <summary>Throws at the first value that is required and missing, or malformed; what was read before it stays.</summary>
    public void Load(URLVariables inData)
    {
        ResetCollections(loaded: true);
        // Assigned directly, as SetFlag would log an action for the server. Without a usable
        // number, sound and music are on.
        PreferenceFlags = Number(inData, "flags") ?? (Settings.FLAG_SOUND | Settings.FLAG_MUSIC);
        LoadBalances(inData);
        LoadProfile(inData);
        LoadCollection(List(inData, "collection"), FishCollection);
        LoadCollection(List(inData, "dragons"), DragonCollection);
        LoadEggs(List(inData, "eggs"));
        LoadKoi(inData);
        LoadInbox(Text(inData, "inboxData"));
        // Sets the fields, not the properties: the property setters ignore an empty id, so an old
        // id would outlive a reply that has none.
        _facebookUid = SocialId(Text(inData, "FacebookUid"));
        _gameServicesUid = SocialId(Text(inData, "GooglePlayUid"));
        _achievements = new FlagsClass(Text(inData, "achievements"));
        _lastAskPlayerRateUsTime = Number(inData, "lastAskPlayerRateUsTime") ?? 0;
        UserCreatedTime = Number(inData, "created") ?? 0;
        BoostAgility = Number(inData, "boostA") ?? 0;
        BoostSpeed = Number(inData, "boostS") ?? 0;
        LoadAchievementsRecentlyUnlocked(Text(inData, "achievementsNew"));
        LoadDailyLogin(Text(inData, "login"));
        SpecialEventManager.FetchAndProcessEventDataJson();
        LoadDecorations(inData);
        LoadQuests(inData);
        SessionQueue = [];
        SentSessionQueue = [];
        UpdateNextEggReadyTimer();
        // "1" sets only this flag, "2" sets both, and anything else clears both.
        RestoredElsewhere = Text(inData, "restoredElsewhere") is "1" or "2";
        BackToFormerGame = Text(inData, "restoredElsewhere") == "2";
    }

    private static string? Text(URLVariables reply, string key) => reply.getSingleValue(key, true);

    /// <summary>
    /// Null both for an absent field and for text that is no integer, so an optional field with bad
    /// text gets its default, while Required throws.
    /// </summary>
    private static int? Number(URLVariables reply, string key) => Wire.TryInt(Text(reply, key), out int value) ? value : null;

    private static int Required(URLVariables reply, string key) =>
        Number(reply, key) ?? throw new FormatException($"GameDataClass.Load({key}), {reply}");

    /// <summary>An absent list is empty; one that is there but is no JSON array fails the load, or the record would lose it unseen.</summary>
    private static JsonView List(URLVariables reply, string key) => Text(reply, key) is not { } text
        ? JsonView.Missing
        : JsonView.Parse(text) is { IsArray: true } list ? list : throw new FormatException($"GameDataClass.Load({key}) is no JSON array: {text}");

    private static string? SocialId(string? text) =>
        string.IsNullOrEmpty(text) || text.Equals("null", StringComparison.OrdinalIgnoreCase) ? null : text;

    /// <summary>Each entry is "pattern~HEXMASK".</summary>
    private static void LoadCollection(JsonView entries, uint[] collection)
    {
        foreach (JsonView entry in entries.Items)
        {
            string[] fields = Wire.Split(entry.Text, '~', 2);
            // "12~1F" stores hexadecimal 1F, which is 31, at index 12. A later entry for the same
            // pattern overwrites the earlier one; patterns not in the reply are left alone here.
            collection[Wire.Int(fields[0])] = uint.Parse(fields[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }
    }

    private static void LoadQuests(URLVariables reply)
    {
        ChallengesDisplayGroup.UpdateDisplayFromServerData(Text(reply, "chal") ?? "", Text(reply, "slitd") ?? "", null);
        if (Text(reply, "oldchal") is { Length: > 0 } yesterday)
        {
            ChallengesDisplayGroup.ReportOldChallengeProgress(yesterday);
        }
    }

    private void LoadBalances(URLVariables reply)
    {
        // These setters raise their change events, and new dragon points also synchronise the
        // leaderboards, so listeners can run while the rest of the record is still unfilled.
        DragonPoints = Required(reply, "dp");
        PremiumCurrency = Required(reply, "pc");
        EssenceCurrency = Required(reply, "ec");
        Awakens = Required(reply, "aw");
        NumAscensions = Required(reply, "asc");
        TodaysRewardedAdViewCount = Required(reply, "travc");
        SecondsUntilNextRewardedAd = Math.Max(0, Number(reply, "travNext") ?? 0);
        FishSlotCount = Required(reply, "fishSlots");
    }

    private void LoadProfile(URLVariables reply)
    {
        PlayerProfile.Nickname = Text(reply, "pName") is { } name ? Base64.decode(name) : null;
        // An absent icon keeps the present one, whereas an absent name clears the nickname.
        if (Text(reply, "pIcon") is { } icon)
        {
            PlayerProfile.SetIconFromString(icon);
        }

        // The server names the game, which may have been begun on another device; one that does not leaves the device's own.
        PlayerProfile.Uid = Text(reply, "uid") ?? PlatformInterfaceClass.Uid;
        PlayerProfile.Score = DragonPoints;
        if (FacebookClass.Obj is { Connected: true } social)
        {
            PlayerProfile.FBProfile.FbID = social.SocialPlatformUid;
            PlayerProfile.FBProfile.Name = social.MyName;
            PlayerProfile.FBProfile.PictureUrl = social.MyPictureURL;
        }
    }

    private void LoadEggs(JsonView eggs)
    {
        _eggList.Clear();
        foreach (JsonView egg in eggs.Items)
        {
            // Added to the list directly, because AddEggToList would restart the timer for every
            // egg; Load does that once, near its end.
            _eggList.Add(egg.IsObject
                ? new EggDataClass(egg["egid"].AsInt, egg["triggerFishData"].Text, egg["partnerData"].Text, egg["created"].AsInt)
                : throw new FormatException($"An egg is not an object: {egg}"));
        }
    }

    private void LoadKoi(URLVariables reply)
    {
        _fishList = null;
        if (Text(reply, "fishList") is null)
        {
            return;
        }

        // Entries that are not objects are dropped before the count, so they take up no slot. With
        // 5 koi and 3 slots the first 3 stay; a slot count of 0 still keeps one.
        _fishList = [.. List(reply, "fishList").Items.Where(koi => koi.IsObject).Take(Math.Max(1, FishSlotCount)).Select(koi => new GeneticsClass(koi))];
        GeneticsClass? named = Number(reply, "currentFishID") is { } fid ? GetFish(fid) : null;
        // The fallback serves when the reply names no koi, or one that is not among those kept. A
        // tie goes to the first in the list, and the result is null when no koi has a LastUpdate
        // above 0.
        CurrentPondFish = named ?? _fishList.Where(koi => koi.LastUpdate > 0).MaxBy(koi => koi.LastUpdate);
    }

    private void LoadInbox(string? text)
    {
        if (text is not null)
        {
            int before = Inbox.length;
            Inbox.FromString(text);
            // Growth from 2 to 3 sets the flag; without growth it keeps its value, so a gift not
            // yet looked at stays announced.
            NewGift |= Inbox.length > before;
        }
    }

    private void LoadDailyLogin(string? text)
    {
        // Only a second field of "1" brings a new day count: fields 1, 1 and 5 give 5. Any other
        // leaves the count as it was, and an absent login sets it to 0.
        DailyRewards = string.IsNullOrEmpty(text) ? null : Wire.Split(text, '^', 2);
        if (DailyRewards is null)
        {
            NumberOfDaysWithAtLeastOneLogin = 0;
        }
        else if (DailyRewards[1] == "1")
        {
            NumberOfDaysWithAtLeastOneLogin = Wire.Int(DailyRewards.ElementAtOrDefault(2) ?? "");
        }
    }

    private void LoadDecorations(URLVariables reply)
    {
        DecorationsOwned.Clear();
        foreach (string item in (Text(reply, "decoOwned") ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = Wire.Split(item, '*', 2);
            // "4*2" means two copies of id 4. Add throws on a repeated id, which ends the load.
            DecorationsOwned.Add(Wire.Int(fields[0]), Wire.Int(fields[1]));
        }

        List<VaelPondDecorationDataClass> placed = VaelPondDecorationDataClass.MakeVaelPondDecorationsFromServerData(
            Number(reply, "vaelPondVersion") ?? 0, Text(reply, "vaelPondData") ?? "");
        VaelPondDecorationPlacements = [];
        // PlaceDecoration adds to both the list and this tally, so both must start empty, or a
        // second load would count the placed copies twice.
        DecorationsPlaced.Clear();
        placed.ForEach(PlaceDecoration);
    }
}
