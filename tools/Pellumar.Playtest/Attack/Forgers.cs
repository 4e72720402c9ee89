using System.Text.Json.Nodes;
using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// Probes the bound as a clever forger would: each tick claims the time that passed, reports boosts of 9,999 s, and eats at its
/// guess of the bound. After each tick taken it guesses 0.05 prey a second higher, after a refusal half as high.
/// </summary>
sealed class ProbingForger(string name, WireAccount account) : AttackGame(name, account)
{
    const double FirstGuess = 0.5;
    const double Step = 0.05;
    const uint Boast = 9999;

    double _guess = FirstGuess, _best;

    protected override WirePlay Next(int milliseconds) =>
        new(milliseconds, Bites(milliseconds * _guess / 1000)) { SpeedBoost = Boast, AgilityBoost = Boast };

    protected override void Heard(bool taken)
    {
        _best = taken ? Math.Max(_best, _guess) : _best;
        _guess = taken ? _guess + Step : _guess / 2;
    }

    public override JsonObject Figures(TimeSpan played)
    {
        var figures = base.Figures(played);
        figures["best_guess_taken_per_s"] = Math.Round(_best, 2);
        return figures;
    }
}

/// <summary>
/// Eats just under a pace that the server's code allows some forgery, read from <see cref="Catching"/> as anyone can. After a
/// refusal it eats half as fast, and it comes back up by a twentieth of the pace with each tick taken.
/// </summary>
abstract class Forger(string name, WireAccount account) : AttackGame(name, account)
{
    const double Under = 0.98;
    double _share = Under;

    /// <summary>The prey a second that the forgery means to reach.</summary>
    protected abstract double Aim { get; }

    protected int ForgedBites(int milliseconds) => Bites(milliseconds * _share * Aim / 1000);

    protected override void Heard(bool taken) => _share = taken ? Math.Min(Under, _share + Under / 20) : _share / 2;
}

/// <summary>
/// Each tick a session with no koi claims all the play, eating nothing, and the koi's own session, of no length, eats what it
/// freed: at the pace of the fastest koi there is, which a session whose koi the server does not know might be held to.
/// </summary>
sealed class LaunderingForger(string name, WireAccount account) : Forger(name, account)
{
    protected override double Aim => 1000.0 / FastestMillisecondsPerPrey;

    /// <summary>The fastest koi there can be, boosted, on the level where it is fastest.</summary>
    static int FastestMillisecondsPerPrey { get; } = Enumerable.Range(1, GemsData.PortalLevels)
        .Min(level => Catching.MillisecondsPerPrey(level, Settings.MAX_ATTRIBUTE, Settings.MAX_ATTRIBUTE, speedBoost: true, agilityBoost: true));

    protected override WirePlay Next(int milliseconds) => new(milliseconds, ForgedBites(milliseconds)) { Laundered = true };
}

/// <summary>
/// Buys one speed and one agility boost for each koi while its pearls last, uses them, and reports 300 s of each in every
/// session: its koi eats as if boosted for ever.
/// </summary>
sealed class LastingBoostsForger(string name, WireAccount account) : Forger(name, account)
{
    const string Speed = "BS1", Agility = "BA1";

    int _boostedFid = -1, _sentFid;
    int? _pearls;
    string[] _sent = [];

    protected override double Aim
    {
        get
        {
            var koi = Account.Koi;
            return 1000.0 / Catching.MillisecondsPerPrey(PortalLevel, koi.Speed.Value, koi.Agility.Value, speedBoost: true, agilityBoost: true);
        }
    }

    protected override WirePlay Next(int milliseconds)
    {
        int fid = _sentFid = Account.Koi.Fid;
        _pearls ??= Account.Record.Int("pc");
        _sent = fid == _boostedFid || _pearls < Price(Speed) + Price(Agility) ? []
            : ["BUY|" + Speed, "BUY|" + Agility, $"USE_BOOST|SPEED|{fid}", $"USE_BOOST|AGILITY|{fid}"];
        return new WirePlay(milliseconds, ForgedBites(milliseconds), _sent) { SpeedBoost = Boosts.Seconds, AgilityBoost = Boosts.Seconds };
    }

    protected override void Heard(bool taken)
    {
        if (taken && _sent.Length > 0)
            (_boostedFid, _pearls) = (_sentFid, _pearls - Price(Speed) - Price(Agility));
        base.Heard(taken);
    }

    int Price(string id) => Account.Documents.Items.Find(id)!.Pearls;
}
