using System.Text.Json.Nodes;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// One account of <c>./dev attack</c>, ticking with the play that passed since its last tick. Like a keen player, it spends each
/// ability point as its koi earns it, on speed and agility, the lower first, then on intelligence.
/// </summary>
abstract class AttackGame(string name, WireAccount account)
{
    readonly List<double> _ascensionsMin = [];
    double _playedMs, _meals;

    public string Name => name;
    public WireAccount Account => account;

    /// <summary>The tick for so much play; <see cref="Bites"/> turns what the koi could catch into whole prey.</summary>
    protected abstract WirePlay Next(int milliseconds);

    /// <summary>What the server said to the last tick.</summary>
    protected virtual void Heard(bool taken)
    {
    }

    protected int Bites(double prey)
    {
        _meals += prey;
        int bites = (int)_meals;
        _meals -= bites;
        return bites;
    }

    public async Task Tick(TimeSpan now)
    {
        int ms = (int)(now.TotalMilliseconds - _playedMs);
        _playedMs += ms;
        SpendPoints(account.Koi);
        int fid = account.Koi.Fid;
        bool taken = await account.Play(Next(ms));
        Heard(taken);
        if (account.Koi.Fid != fid)
            _ascensionsMin.Add(Math.Round(now.TotalMinutes, 1));
    }

    public virtual JsonObject Figures(TimeSpan played) => new()
    {
        ["first_ascension_min"] = _ascensionsMin.Count > 0 ? _ascensionsMin[0] : null,
        ["second_ascension_min"] = _ascensionsMin.Count > 1 ? _ascensionsMin[1] : null,
        ["ascensions"] = _ascensionsMin.Count,
        ["played_min"] = Math.Round(played.TotalMinutes, 1),
        ["per_s"] = Math.Round(account.PreyEaten / played.TotalSeconds, 3),
        ["ticks_refused"] = account.Refused,
        ["koi_level"] = Levels.LevelFromXp(account.Koi.Xp),
        ["portal_level"] = PortalLevel,
    };

    protected int PortalLevel => GemProgress.Parse(account.Koi.Gems, account.Documents.Gems).PortalLevel;

    /// <summary>The server takes the points from the session's koi when its level has earned them.</summary>
    static void SpendPoints(KoiData koi)
    {
        for (int left = koi.UnspentAttributePoints; left > 0; left--)
        {
            var ability = ((KoiAttribute[])[koi.Speed, koi.Agility]).Where(ability => ability.Value < ability.Cap).MinBy(ability => ability.Value)
                ?? (koi.Intelligence.Value < koi.Intelligence.Cap ? koi.Intelligence : null);
            if (ability is null)
                return;
            ability.Value++;
        }
    }
}
