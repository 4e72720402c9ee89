using System.Numerics;

namespace Pellumar.Server;

static class Awards
{
    /// <summary>Pays the awards that have just been earned and gives their bits. The game pays for every bit it is sent, so each goes once.</summary>
    public static string? WinNew(Player player)
    {
        var account = player.Account;
        List<int> won = [];
        foreach (var (index, award) in player.AllAwards.Index())
        {
            if (!account.Awards.Contains(index) && Measure(account, award.Stat) >= award.Goal)
            {
                won.Add(index);
                account.Awards.Add(index);
                account.AwardsUnseen.Add(index);
                player.Grant(award.Rewards);
            }
        }

        return won.Count > 0 ? Write(won) : null;
    }

    public static int Measure(Account account, AwardStat stat) => stat switch
    {
        AwardStat.KoiCollected => account.Collection.Values.Sum(mask => BitOperations.PopCount(mask)),
        AwardStat.RareKoiCollected => account.Collection.Values.Sum(mask => BitOperations.PopCount(mask & Collections.RareHalf)),
        AwardStat.PatternsCollected => account.Collection.Count,
        AwardStat.SetsCompleted => account.Collection.Values.Count(mask => Collections.IsComplete(mask, rare: false))
            + account.Collection.Values.Count(mask => Collections.IsComplete(mask, rare: true)),
        AwardStat.DecorationsOwned => account.Decorations.Values.Sum(),
        _ => account.Tallies.GetValueOrDefault(stat),
    };

    /// <summary>"SEEN_AWARDS|bits": the awards that the player has seen on the awards screen no longer wear its dot, on any machine.</summary>
    public static void Seen(Play play, string[] fields)
    {
        var seen = new FlagsClass(fields[0]);
        play.Account.AwardsUnseen.RemoveAll(index => index < seen.Length && seen.IsSet(index));
    }

    public static string Write(List<int> awards)
    {
        var bits = new FlagsClass();
        awards.ForEach(bits.Set);
        return bits.ToString().ReplaceLineEndings("");
    }
}
