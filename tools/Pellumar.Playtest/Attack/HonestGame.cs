using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// Eats as fast as the best hunter of <c>./dev bench catch</c> with its koi's points and boosts, on its portal level, and no
/// faster: never refused. With boosts, it spends a new game's pearls on them first, and uses one of each kind whenever the last
/// ran out, counting their seconds down as the game does.
/// </summary>
sealed class HonestGame(string name, WireAccount account, bool buysBoosts) : AttackGame(name, account)
{
    /// <summary>Three of each for 16 pearls, then one more speed boost for 3: the most that a new game's 20 pearls buy.</summary>
    static readonly string[] Packs = ["BS2", "BA2", "BS1", "BA1"];

    bool _shopped;
    int _boostedFid, _speedOwned, _agilityOwned, _speedLeftMs, _agilityLeftMs;

    protected override WirePlay Next(int milliseconds)
    {
        var koi = Account.Koi;
        List<string> actions = [];
        if (buysBoosts && !_shopped)
            Shop(actions);

        // What a boost had left goes with the koi that ascended.
        if (koi.Fid != _boostedFid)
            (_boostedFid, _speedLeftMs, _agilityLeftMs) = (koi.Fid, 0, 0);
        if (_speedLeftMs == 0 && _speedOwned > 0)
            (_speedOwned, _speedLeftMs) = (_speedOwned - 1, Use(actions, "SPEED"));
        if (_agilityLeftMs == 0 && _agilityOwned > 0)
            (_agilityOwned, _agilityLeftMs) = (_agilityOwned - 1, Use(actions, "AGILITY"));

        // A boost that runs out within the tick speeds only the play before it.
        double prey = 0;
        for (int left = milliseconds; left > 0;)
        {
            int stretch = Math.Min(left, Math.Min(_speedLeftMs > 0 ? _speedLeftMs : left, _agilityLeftMs > 0 ? _agilityLeftMs : left));
            prey += stretch * HunterPaces.PerSecond(PortalLevel, koi, _speedLeftMs > 0, _agilityLeftMs > 0) / 1000;
            (left, _speedLeftMs, _agilityLeftMs) = (left - stretch, Math.Max(0, _speedLeftMs - stretch), Math.Max(0, _agilityLeftMs - stretch));
        }

        return new WirePlay(milliseconds, Bites(prey), [.. actions])
        {
            SpeedBoost = (uint)Math.Ceiling(_speedLeftMs / 1000.0),
            AgilityBoost = (uint)Math.Ceiling(_agilityLeftMs / 1000.0),
        };

        int Use(List<string> actions, string kind)
        {
            actions.Add($"USE_BOOST|{kind}|{koi.Fid}");
            return Boosts.Seconds * 1000;
        }
    }

    void Shop(List<string> actions)
    {
        int pearls = Account.Record.Int("pc");
        foreach (string id in Packs)
        {
            int price = Account.Documents.Items.Find(id)!.Pearls;
            if (price > pearls)
                continue;
            pearls -= price;
            actions.Add("BUY|" + id);
            var pack = Boosts.Pack(id)!.Value;
            (_speedOwned, _agilityOwned) = pack.IsSpeed ? (_speedOwned + pack.Count, _agilityOwned) : (_speedOwned, _agilityOwned + pack.Count);
        }

        _shopped = true;
    }
}
