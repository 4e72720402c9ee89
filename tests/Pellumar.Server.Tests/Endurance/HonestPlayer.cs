/*
 * Plays one game against the server and works out on its own what the server's record should hold,
 * so that a test can compare the two. Play and Hear must alternate: Play composes the next session
 * and applies its effects here before it is sent, and Hear takes in the reply. What Hear decides
 * about partners and treasures waits in `_next` until the following Play. The random seed is fixed
 * but draws depend on the replies, so two runs stay alike only while their replies do.
 */
namespace Pellumar.Server.Tests;

/// <summary>Plays by the rules from replies alone, keeping its own copy of the record as the game does.</summary>
sealed class HonestPlayer(GameDocuments documents, KoiData firstKoi, WireReply start)
{
    const int SessionMs = 20_000;

    readonly Random _random = new(3);
    /// <summary>
    /// Index 0 is the koi being played. The order counts, because the simulation compares this list
    /// with the record as a sequence.
    /// </summary>
    readonly List<KoiData> _koi = [firstKoi];
    readonly List<(int Egid, int ReadyAt)> _eggs = [];
    readonly Dictionary<int, uint> _collection = new() { [firstKoi.Look.Pattern] = firstKoi.Look.Bit };
    readonly Dictionary<int, uint> _dragons = [];
    readonly List<string> _next = [];
    int _slots = start.Int("fishSlots");
    string[] _quests = [];

    public Reward Balance { get; private set; } = new(Pearls: start.Int("pc"));
    public IEnumerable<(int Fid, int Xp)> Koi => _koi.Select(koi => (koi.Fid, koi.Xp));

    public WireSession Play(int now)
    {
        var koi = _koi[0];
        // A copy by way of text, since the session has to carry the koi as it was before the XP
        // and gems below change.
        var atStart = KoiData.Parse(koi.ToFullString());
        var gems = GemProgress.Parse(koi.Gems, documents.Gems);
        List<string> actions = [.. _next];
        _next.Clear();

        // A few of each prey, but no more than a koi of its kind catches in the session.
        int most = SessionMs / Catching.MillisecondsPerPrey(gems.PortalLevel, koi.Speed.Value, koi.Agility.Value, speedBoost: false, agilityBoost: false);
        (int Prey, int Count)[] food = [.. gems.PreyIdList.Select(prey => (prey, _random.Next(4)))];
        // Takes one from each row in turn until the sum fits: counts 3 and 2 with room for 3
        // become 2 and 2, then 2 and 1. The floor at zero keeps an empty row from lowering the
        // sum.
        for (int row = 0; food.Sum(entry => entry.Count) > most; row = (row + 1) % food.Length)
            food[row].Count = Math.Max(0, food[row].Count - 1);
        foreach (int prey in food.SelectMany(row => Enumerable.Repeat(row.Prey, row.Count)))
        {
            koi.Xp += documents.Pond.FindPrey(prey)!.Xp;
            gems.OnPreyEaten(prey);
        }

        // Treasures come before crafting, in the list and here, so a bonus gem can still complete
        // a row in this tick.
        actions.ForEach(action => OpenTreasure(action, gems));
        // CraftGem changes `gems` while it filters, so this query may run only once.
        actions.AddRange(Enumerable.Range(0, gems.length).Where(row => !gems.IsRowCompleted(row) && gems.CraftGem(row)).Select(row => $"CRAFT|{row}"));
        koi.Gems = gems.ToString();
        TendTheRest(actions, now);
        if (gems.PortalCrafted)
        {
            OpenPortal(actions, koi, gems.PortalLevel);
        }

        return new WireSession(atStart, [.. actions]) { Milliseconds = SessionMs, Food = food };
    }

    public void Hear(WireReply reply)
    {
        Assert.Equal("ok", reply.Result);
        // A partner text without '~' is spurned without a random draw; otherwise two in three are
        // mated.
        if (reply["partner"]?.Split('|') is [var partner, var fid])
        {
            _next.Add((partner.Contains('~') && _random.Next(3) > 0 ? "MATE|" : "SPURN|") + fid);
        }

        if (reply["MATE"]?.Split('|') is [_, var created, var egid, var trigger, var other])
        {
            int seconds = Breeding.IncubationSeconds(documents.Pond, KoiData.Parse(trigger).Look.Pattern, KoiData.Parse(other).Look.Pattern);
            _eggs.Add((Wire.Int(egid), Wire.Int(created) + seconds));
        }

        foreach (string arrival in new[] { reply["EGG"], reply["BOUGHT_FISH"] }.OfType<string>())
        {
            _koi.Add(KoiData.Parse(arrival.Split('|')[1]));
            Collect(_collection, _koi[^1].Look, Collections.KoiRewardName);
        }

        // The treasure "a|b|c" is sent as "OPEN_TREASURE|a^b^c^0", from which OpenTreasure reads
        // c, the type, at index 2.
        if (reply["treasure"] is { } treasure && _random.Next(2) == 0)
        {
            _next.Add($"OPEN_TREASURE|{treasure.Replace('|', '^')}^0");
        }

        // If Play has just removed an ascended koi, index 0 is already its successor, and the gems
        // go to that one.
        _koi[0].Gems = reply["GEMS"]?.Split('|')[1] ?? _koi[0].Gems;
        _quests = reply["chal"]?.Split(',') ?? [];
        var won = new FlagsClass(reply["achievements"]);
        foreach (var award in documents.Services.Achievements.Where((_, index) => won.IsSet(index)))
        {
            Gain(documents.Pond.FindReward(award.Rewards)!);
        }
    }

    void OpenTreasure(string action, GemProgress gems)
    {
        int type = action.StartsWith("OPEN_TREASURE") ? Wire.Int(action.Split('^')[2]) : 0;
        Gain(new Reward(Pearls: type == TreasureOffer.Pearl ? 1 : 0));
        if (type >= TreasureOffer.FirstGem)
        {
            gems.AwardBonusGem(type - TreasureOffer.FirstGem);
        }
    }

    /// <summary>
    /// The order matters: a claimed quest may pay for the slot, and a bought slot may spare a koi
    /// when an egg hatches.
    /// </summary>
    void TendTheRest(List<string> actions, int now)
    {
        foreach (var quest in _quests.Select(text => Quest.TryParse(text)!).Where(quest => quest is { IsComplete: true, Claimed: false }))
        {
            actions.Add($"CLAIMTASK|{quest}");
            Gain(documents.Pond.FindReward(quest.RewardName)!);
        }

        // `is var price` matches any number and only names it. With five slots the price isn't
        // asked for.
        if (_slots < 5 && Prices.NextSlot(documents.Items, _slots) is var price && price <= Balance.Pearls)
        {
            actions.Add("BUY|SLT");
            Gain(new Reward(Pearls: -price));
            _slots++;
        }

        if (_eggs.FindIndex(egg => egg.ReadyAt <= now) is var ready and >= 0)
        {
            // Makes room by releasing the koi after the current one. The hatched koi joins the
            // list in Hear, once the reply describes it.
            if (_koi.Count == _slots)
            {
                actions.Add($"NUKE_FISH|{_koi[1].Fid}");
                _koi.RemoveAt(1);
            }

            actions.Add($"HATCH|{_eggs[ready].Egid}");
            _eggs.RemoveAt(ready);
        }
    }

    void OpenPortal(List<string> actions, KoiData koi, int level)
    {
        actions.Add("OPEN_PORTAL");
        // Below the last level the koi stays and only the action is sent. At the last level it
        // leaves the pond, and one awaken is exchanged for 12 essence.
        if (level == KoiData.LastPortalLevel(koi.Fid))
        {
            _koi.Remove(koi);
            Gain(documents.Pond.FindReward(Reward.Ascension)!);
            Collect(_dragons, koi.Look, Collections.DragonRewardName);
            actions.Add("CLAIM_ESSENCE|12");
            Gain(new Reward(Awakens: -1, Essence: 12));
        }
    }

    void Collect(Dictionary<int, uint> collection, KoiLook look, Func<int, bool, string> rewardName)
    {
        uint mask = collection.GetValueOrDefault(look.Pattern);
        // Asked with the mask as it was before this look; the bit is added afterwards. Mask 0101
        // with bit 0010 becomes 0111.
        Gain(Collections.WillComplete(mask, look) ? documents.Pond.FindReward(rewardName(look.Pattern, look.IsRare))! : new Reward());
        collection[look.Pattern] = mask | look.Bit;
    }

    void Gain(Reward reward) => Balance = new(
        Balance.Pearls + reward.Pearls, Balance.DragonPoints + reward.DragonPoints, Balance.Awakens + reward.Awakens, Balance.Essence + reward.Essence);
}
