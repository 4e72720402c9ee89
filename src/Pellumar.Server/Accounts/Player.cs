namespace Pellumar.Server;

/// <summary>An account for the length of one request, with the changes that several requests and actions share.</summary>
sealed class Player(Account account, World world)
{
    const int MaxAmount = 1_000_000_000;
    const int MaxUntoldValues = 200;
    const int SecondsPerDay = 24 * 60 * 60;

    (OwnedKoi Koi, string Text, GemProgress Gems)? _lastRead;

    public Account Account => account;
    public World World => world;
    public Random Random => world.Random;
    public int Now { get; } = world.Now;
    public PondData Pond => world.Documents.Pond;
    public ItemData Items => world.Documents.Items;
    public GemsData Recipes => world.Documents.Gems;
    public IReadOnlyList<Award> AllAwards => world.Documents.Services.Achievements;

    /// <summary>The day on the player's own calendar.</summary>
    public int Today => (Now + account.UtcOffset) / SecondsPerDay;

    /// <summary>Whether a day after this one has begun: on the player's calendar, and no sooner than an offset held before would bring it.</summary>
    public bool HasBegunAfter(int day) => Today > day && Now >= account.DayHeldUntil;

    public int SecondsLeftInQuestDay => Math.Max(0, Math.Max(EndOf(account.Day), account.DayHeldUntil) - Now);

    public int EndOf(int day) => (day + 1) * SecondsPerDay - account.UtcOffset;

    /// <summary>
    /// A traveller's days follow the new offset, but the day under way ends no sooner than the stored offset would end it, so
    /// that changing the offset brings no day early.
    /// </summary>
    public void AdoptUtcOffset(int seconds)
    {
        if (seconds != account.UtcOffset)
        {
            account.DayHeldUntil = Math.Max(account.DayHeldUntil, EndOf(Math.Max(account.Day, account.LastLoginDay)));
            account.UtcOffset = seconds;
        }
    }

    /// <summary>A sum that never overflows.</summary>
    public static int Add(int total, long amount) => (int)Math.Clamp(total + amount, 0, MaxAmount);

    /// <summary>To read only: a tick asks several times, so a koi's unchanged progress is read once. Changes go through <see cref="ChangeGems"/>.</summary>
    public GemProgress GemsOf(OwnedKoi koi)
    {
        if (_lastRead is var (readKoi, text, gems) && readKoi == koi && ReferenceEquals(text, koi.Data.Gems))
            return gems;
        gems = GemProgress.Parse(koi.Data.Gems, Recipes);
        _lastRead = (koi, koi.Data.Gems, gems);
        return gems;
    }

    public void ChangeGems(OwnedKoi koi, Action<GemProgress> change)
    {
        var gems = GemProgress.Parse(koi.Data.Gems, Recipes);
        change(gems);
        koi.Data.Gems = gems.ToString();
    }

    public bool IsPatternOpen(int pattern) =>
        Collections.IsPatternOpen(Pond, pattern, account.Collection.GetValueOrDefault(pattern), account.DragonPoints);

    public void Pay(int pearls)
    {
        Desync.Unless(pearls >= 0 && pearls <= account.Pearls, "too few pearls");
        account.Pearls -= pearls;
    }

    public void Grant(string rewardName) => Grant(Pond.FindReward(rewardName) ?? new Reward());

    public void Grant(Reward reward)
    {
        account.Pearls = Add(account.Pearls, reward.Pearls);
        account.DragonPoints = Add(account.DragonPoints, reward.DragonPoints);
        account.Awakens = Add(account.Awakens, reward.Awakens);
        account.Essence = Add(account.Essence, reward.Essence);
    }

    /// <summary>Gives the koi its fid, a slot, its place in the collection and a spare of its own.</summary>
    /// <param name="owedPrey">What a koi that has swum before still owes its spare; a new koi is lent half of it.</param>
    public OwnedKoi Adopt(KoiData data, double owedPrey = Catching.SpareLentToANewKoi)
    {
        Desync.Unless(account.HasFreeSlot(), "no free slot");
        data.Fid = account.NextFid++;
        data.LastUpdate = (uint)Now;
        var koi = new OwnedKoi { Data = data, SwimUntilPartnerMs = Partners.FirstWaitMs, CatchingOwedPrey = owedPrey };
        account.Koi.Add(koi);
        Collect(account.Collection, data.Look, Collections.KoiRewardName);
        return koi;
    }

    /// <summary>Enters a look in a collection, and pays for the half that it completes.</summary>
    public void Collect(Dictionary<int, uint> collection, KoiLook look, Func<int, bool, string> rewardName)
    {
        uint mask = collection.GetValueOrDefault(look.Pattern);
        collection[look.Pattern] = mask | look.Bit;
        if (Collections.WillComplete(mask, look))
        {
            Grant(rewardName(look.Pattern, look.IsRare));
        }
    }

    public void Tally(AwardStat stat, int amount = 1) => account.Tallies[stat] = Add(account.Tallies.GetValueOrDefault(stat), amount);

    public void CountQuest(string type, int subtype = 0, int amount = 1)
    {
        account.Untold.QuestsChanged |= account.Quests.Exists(quest => !quest.IsComplete && quest.IsServedBy(type, subtype));
        Quest.Count(account.Quests, type, subtype, amount);
    }

    /// <summary>Answers in this tick's reply or, when the key is taken, in a later one.</summary>
    public void Tell(string key, string value)
    {
        Desync.Unless(account.Untold.Values.Count < MaxUntoldValues, "too many answers are waiting");
        account.Untold.Values.Add(new HeldValue(key, value));
    }
}
