using System.Text.Json.Serialization;

namespace Pellumar.Server;

/// <summary>One player's game. It is stored whole as JSON, so members may be added but not renamed.</summary>
sealed class Account : IJsonOnDeserialized
{
    public required string Uid { get; set; }
    public int Created { get; set; }
    public int LastPlayed { get; set; }

    /// <summary>
    /// The machine that holds the game said with its last tick that it was closing or going to the background, so no machine
    /// plays the game until one starts it or the machine asks for anything again. A game that rests is offered for restoring
    /// however lately it was played.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Resting { get; set; }
    public int UtcOffset { get; set; }

    /// <summary>
    /// The server's time, in Unix seconds, before which no new day begins: the end of the day under way by each offset that the
    /// player held during it. A new offset so never brings a day sooner than the stored one would.
    /// </summary>
    public int DayHeldUntil { get; set; }
    public string ClientVersion { get; set; } = GameVersion.Current;

    /// <summary>The device that started this game last. No other may change it.</summary>
    public string ActiveDevice { get; set; } = "";

    public int Flags { get; set; } = Settings.FLAG_SOUND | Settings.FLAG_MUSIC;

    /// <summary>The game's permission flag. A record stored before it existed reads as false.</summary>
    public bool Permissions { get; set; }

    public string? Nickname { get; set; }
    public string? Icon { get; set; }
    public string? SocialId { get; set; }
    public string? GamesId { get; set; }

    public int DragonPoints { get; set; }
    public int Pearls { get; set; }
    public int Essence { get; set; }
    public int Awakens { get; set; }
    public int AgilityBoosts { get; set; }
    public int SpeedBoosts { get; set; }

    public int Slots { get; set; } = 2;
    public List<OwnedKoi> Koi { get; set; } = [];
    public int CurrentFid { get; set; }
    public int NextFid { get; set; } = KoiData.FirstFid;
    public List<Egg> Eggs { get; set; } = [];
    public int NextEgid { get; set; } = 1;
    public List<Gift> Inbox { get; set; } = [];

    /// <summary>
    /// What each koi given by a friend owed its spare, one entry for each such gift in the inbox. Two gifts may read alike, so each
    /// brings its own entry and takes one back out. None while no such gift waits.
    /// </summary>
    public List<GiftDebt>? InboxDebts { get; set; }

    /// <summary>How the debts were stored by the text of their gift, which gifts that read alike shared. Read once, then kept as <see cref="InboxDebts"/>.</summary>
    public Dictionary<string, double>? InboxOwedPrey { get; set; }

    /// <summary>A mask for each pattern that has one.</summary>
    public Dictionary<int, uint> Collection { get; set; } = [];
    public Dictionary<int, uint> Dragons { get; set; } = [];

    /// <summary>Copies owned, by decoration.</summary>
    public Dictionary<int, int> Decorations { get; set; } = [];
    public Dictionary<AwardStat, int> Tallies { get; set; } = [];
    public List<int> Awards { get; set; } = [];

    /// <summary>Awards won that the player has yet to see on the awards screen, which the menu marks on every machine.</summary>
    public List<int> AwardsUnseen { get; set; } = [];

    /// <summary>The player's calendar day that the quests and the video count belong to.</summary>
    public int Day { get; set; }
    public List<Quest> Quests { get; set; } = [];
    public List<Quest> OldQuests { get; set; } = [];
    public int VideosToday { get; set; }

    /// <summary>The server's time, in Unix seconds, from which the videos paid or owed so far leave room for another.</summary>
    public int VideosPaidUntil { get; set; }

    /// <summary>The start time of the run of the game in which the last video was claimed.</summary>
    public int VideosRun { get; set; }

    /// <summary>The server's time from which the run of <see cref="VideosRun"/> offers its next video, by its own interval.</summary>
    public int VideosRunNext { get; set; }

    /// <summary>Videos watched sooner than their interval allowed, as the game offers one at every start: each is paid when its time comes.</summary>
    public List<OwedVideo> VideosOwed { get; set; } = [];
    public int LastLoginDay { get; set; }
    public KoiLook? PrizeKoi { get; set; }

    public int SwimUntilTreasureMs { get; set; }
    public int NextTreasureSeed { get; set; } = TreasureOffer.Starting.Seed + 1;
    public bool StartingTreasureOpened { get; set; }

    /// <summary>The server's time, in Unix milliseconds, up to which play has been credited. It falls behind while no play comes.</summary>
    public long PlayedUntilMs { get; set; }

    /// <summary>What the spare had lent when the whole account shared one. Each koi owes it as its own once the account is read.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public double CatchingOwedPrey { get; set; }

    /// <summary>The koi that ascended last, as it was then: a session that outlasted it may still have eaten in its pond.</summary>
    public Ascension? LastAscension { get; set; }

    /// <summary>The sessions played last, with the play that each claimed.</summary>
    public List<PlayedSession> PlayedSessions { get; set; } = [];

    public Untold Untold { get; set; } = new();

    /// <summary>
    /// The game that each device which restored this one played until then, by device id: it goes back there when this one
    /// leaves it. None until a device restores it, so that other records are stored as they were.
    /// </summary>
    public Dictionary<string, string>? FormerGames { get; set; }

    public OwnedKoi? FindKoi(int fid) => Koi.Find(koi => koi.Data.Fid == fid);

    /// <summary>The koi that a session's food is held to: one of the account's, or the one that ascended last.</summary>
    public OwnedKoi? FindEater(int fid) => FindKoi(fid) ?? (LastAscension?.Koi is { } ascended && ascended.Data.Fid == fid ? ascended : null);

    public OwnedKoi CurrentKoi() => FindKoi(CurrentFid) ?? Koi[^1];

    public bool HasFreeSlot() => Koi.Count < Slots;

    /// <summary>The first koi and the only koi are never released or given away.</summary>
    public bool CanPartWith(OwnedKoi koi) => Koi.Count > 1 && koi.Data.Fid != KoiData.FirstFid;

    /// <param name="owedPrey">What a koi that has swum before owes its spare, which it brings along.</param>
    public void Deliver(Gift gift, double? owedPrey = null)
    {
        Inbox.Add(gift);
        if (owedPrey is { } owed)
        {
            (InboxDebts ??= []).Add(new GiftDebt(gift, owed));
        }

        Untold.InboxChanged = true;
    }

    /// <summary>Takes the gift out of the inbox, and says what its koi owes its spare if it has swum before.</summary>
    public double? Take(Gift gift)
    {
        Inbox.Remove(gift);
        double? owed = null;
        if (InboxDebts?.FindIndex(debt => debt.Gift == gift) is >= 0 and var index)
        {
            owed = InboxDebts[index].OwedPrey;
            InboxDebts.RemoveAt(index);
        }

        if (InboxDebts?.Count == 0)
        {
            InboxDebts = null;
        }

        Untold.InboxChanged = true;
        return owed;
    }

    /// <summary>No koi of a game stored before each had its own spare owes less than the game did.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        // A debt stored by its gift's text belongs to every waiting gift that reads so: which of them it came with is unknown.
        foreach (var (text, owed) in InboxOwedPrey ?? [])
        {
            foreach (var gift in Inbox.Where(gift => gift.ToString() == text))
            {
                (InboxDebts ??= []).Add(new GiftDebt(gift, owed));
            }
        }

        InboxOwedPrey = null;
        foreach (var koi in Koi)
        {
            koi.CatchingOwedPrey = Math.Max(koi.CatchingOwedPrey, CatchingOwedPrey);
        }

        CatchingOwedPrey = 0;
    }
}

/// <summary>What the koi of a gift owed its spare when it was given.</summary>
sealed record GiftDebt(Gift Gift, double OwedPrey);

sealed class OwnedKoi
{
    public required KoiData Data { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The partner last offered. It outlives a spurn, since the game also spurns to say "not another one".</summary>
    public KoiData? Partner { get; set; }
    public bool PartnerSwims { get; set; }
    public int SwimUntilPartnerMs { get; set; }
    public TreasureOffer? Treasure { get; set; }

    /// <summary>The prey of the portal levels that the koi has left, which swim on in its pond until they are eaten or lost.</summary>
    public List<int> FormerPrey { get; set; } = [];

    /// <summary>
    /// The food that this koi has eaten beyond what it could have caught in the play credited to its sessions: the prey that the
    /// spare has lent it. Neither a new session nor a new start lends it again, and another koi's play pays none of it back.
    /// </summary>
    public double CatchingOwedPrey { get; set; }

    /// <summary>The parts of <see cref="SpeedBoost"/> and <see cref="AgilityBoost"/> beyond the koi's seconds, as they are stored.</summary>
    public int SpeedBoostMsRun { get; set; }
    public int AgilityBoostMsRun { get; set; }
    public long SpeedBoostMsAhead { get; set; }
    public long AgilityBoostMsAhead { get; set; }

    [JsonIgnore]
    public BoostTime SpeedBoost
    {
        get => new(Data.SpeedBoostSeconds, SpeedBoostMsRun, SpeedBoostMsAhead);
        set => (Data.SpeedBoostSeconds, SpeedBoostMsRun, SpeedBoostMsAhead) = (value.Seconds, value.MsRun, value.MsAhead);
    }

    [JsonIgnore]
    public BoostTime AgilityBoost
    {
        get => new(Data.AgilityBoostSeconds, AgilityBoostMsRun, AgilityBoostMsAhead);
        set => (Data.AgilityBoostSeconds, AgilityBoostMsRun, AgilityBoostMsAhead) = (value.Seconds, value.MsRun, value.MsAhead);
    }
}

/// <param name="Run">The start of the game's run in which the koi ascended, and the moment of that run, in its milliseconds.</param>
sealed record Ascension(OwnedKoi Koi, int Run, int AtMs);

sealed record Egg(int Egid, int Created, KoiData Trigger, KoiData Partner)
{
    public int ReadyAt(PondData pond) => Created + Breeding.IncubationSeconds(pond, Trigger.Look.Pattern, Partner.Look.Pattern);
}

/// <summary>What the running game has yet to hear. A game start tells it everything, and so begins this afresh.</summary>
sealed class Untold
{
    /// <summary>A tick's reply takes one value of each key; the others wait here for the next.</summary>
    public List<HeldValue> Values { get; set; } = [];
    public bool InboxChanged { get; set; }
    public bool SupportAnswered { get; set; }
    public bool QuestsChanged { get; set; }

    /// <summary>The game counts a hatch when the egg breaks, some seconds after we do. Quests sent in between would count it twice.</summary>
    public int HoldQuestsUntil { get; set; }
}

sealed record HeldValue(string Key, string Value);

sealed record PlayedSession(string Id, int Ms);

/// <param name="At">The server's time, in Unix seconds, from which it is paid.</param>
sealed record OwedVideo(int At, int Pearls);
