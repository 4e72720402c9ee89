/*
 * Checks the rewards of the pond data and the places that pay them: collector's koi, daily prizes,
 * awards and the leaderboard. Check starts with the rewards that must exist, then makes sure that
 * each reward is one the game or an award asks for. CheckThresholds and CheckAwards need the
 * rewards as well as their own data, because they compare the two. Names are matched in both
 * directions: a reward needs someone to ask for it, and an award needs its reward to exist.
 */
using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

static class RewardChecks
{
    private static readonly string[] Defaults = ["patternCommonDefault", "patternRareDefault", "dragonCommonDefault", "dragonRareDefault"];
    private static readonly string[] Currencies = ["pearls", "d_points", "awakens", "essence"];
    private static readonly string[] Cycles = ["daily", "weekly", "monthly"];

    // The only leaderboard that the game posts to.
    private const string DragonPointsBoard = "dragonPoints";

    public static void Check(Key pond, Key services)
    {
        Key rewards = pond["rewards"];
        foreach (string name in Defaults)
        {
            rewards[name].Must(rewards[name].Exists, "be present");
        }

        // No dragon points marks the first ascension, which leads straight into the realm and spends an orb there.
        rewards[Reward.Ascension]["d_points"].Whole(1);
        rewards[Reward.Ascension]["awakens"].Whole(1);
        HashSet<string> awarded = [.. services["achievements"].Items.Select(award => award["rewards"].Text)];
        // Pattern numbers run from 0 to one below this. With 3 patterns, a koi reward for pattern
        // 3 is refused unless an award names it.
        int patterns = pond["numberOfSkinPatterns"].Int;
        foreach ((string name, Key reward) in rewards.Members)
        {
            reward.Must(awarded.Contains(name) || IsAskedFor(name, patterns), "be a reward that the game asks for: a typo is never paid");
            CheckReward(name, reward);
        }

        CheckThresholds(pond["collectorsKoi"], rewards);
        foreach (Key entry in pond["collectorsKoi"].Items)
        {
            entry["common_price"].IfPresent?.Whole(1);
            entry["rare_price"].IfPresent?.Whole(1);
        }

        CheckDailyPrizes(pond["dailyLogin"]);
        CheckAwards(services, rewards);
        if (services["leaderboards"].IfPresent is { } boards)
        {
            foreach ((string name, Key board) in boards.Members)
            {
                board.Must(name == DragonPointsBoard, $"be named {DragonPointsBoard}, the one leaderboard");
                board["googlePlayGamesID"].Word();
            }
        }
    }

    /// <summary>The names that the game looks up, other than those of the awards.</summary>
    private static bool IsAskedFor(string name, int patterns) =>
        name is Reward.Ascension or "patternDefault" or "dragonDefault"
        || Defaults.Contains(name)
        || name.StartsWith(Reward.QuestPrefix, StringComparison.Ordinal)
        || Enumerable.Range(0, patterns).Any(pattern =>
            name == Collections.KoiRewardName(pattern, false) || name == Collections.KoiRewardName(pattern, true)
            || name == Collections.DragonRewardName(pattern, false) || name == Collections.DragonRewardName(pattern, true));

    private static void CheckReward(string name, Key reward)
    {
        foreach ((string currency, Key amount) in reward.Members)
        {
            // The amount is checked even when the currency is unknown, so both mistakes show up in
            // one run.
            amount.Must(Currencies.Contains(currency), $"be named one of {string.Join(", ", Currencies)}");
            amount.Whole(1);
        }

        if (name.StartsWith(Reward.QuestPrefix, StringComparison.Ordinal))
        {
            reward.Must(!name.AsSpan().ContainsAny("-,|&"), "be named without any of -,|&");
            // Comparing the two with != makes this an exclusive choice: a quest that holds both
            // fails, and so does one that holds neither.
            reward.Must(reward["pearls"].Exists != reward["essence"].Exists, "hold either pearls or essence");
        }
    }

    /// <summary>
    /// Keeps a single reward from crossing two thresholds at once. If the largest reward is 50
    /// points and the thresholds are 100 and 150, a jump from 99 ends at 149 and passes only the
    /// first, so a gap of exactly 50 is enough.
    /// </summary>
    private static void CheckThresholds(Key collectors, Key rewards)
    {
        // DefaultIfEmpty gives 0 when there are no rewards, where Max alone would throw.
        int largest = rewards.Members.Select(reward => reward.Value["d_points"].Int).DefaultIfEmpty().Max();
        // Sorted first, so the order in the document does not matter. The Zip then pairs
        // neighbours, and a list with fewer than two thresholds yields no pairs.
        List<Key> thresholds = [.. collectors.Items.Select(entry => entry["d_points"]).OrderBy(points => points.Int)];
        foreach ((Key lower, Key higher) in thresholds.Zip(thresholds.Skip(1)))
        {
            higher.Must(higher.Int - lower.Int >= largest, $"be {largest} above the threshold before it, as a reward announces only one");
        }
    }

    private static void CheckDailyPrizes(Key prizes)
    {
        foreach (Key prize in prizes.Items)
        {
            prize["prize"].OneOf("missing_koi_colour", "koi", "boost_agility", "boost_speed", "boost_speed_and_agility", "pearls", "gem");
            prize["count"].Whole(1);
            prize["image"].Word();
            prize["cycle"].OneOf(Cycles);
        }

        // OneOf above keeps unknown cycles out, while this loop makes sure that no cycle is left
        // without a prize.
        foreach (string cycle in Cycles)
        {
            prizes.Must(prizes.Items.Any(prize => prize["cycle"].Text == cycle), $"hold a {cycle} prize");
        }
    }

    private static void CheckAwards(Key services, Key rewards)
    {
        List<Key> awards = services["achievements"].List(1);
        Key.Distinct(awards.Select(award => award["displayName"]));
        // Empty ids are left out, so several awards that the platform does not know are not taken
        // for duplicates.
        Key.Distinct(awards.Select(award => award["googlePlayGamesID"]).Where(id => id.Text != ""));
        services["achievements"].Must(
            awards.Exists(award => award["stat"].Text == nameof(AwardStat.GiftsSent)), "hold an award for gifting, which the gifting screen announces");
        foreach (Key award in awards)
        {
            award["displayName"].Word();
            award["description"].Word();
            award["displayIcon"].Word();
            award["stat"].OneOf(Enum.GetNames<AwardStat>());
            award["goal"].Whole(1);
            award["rewards"].Must(rewards[award["rewards"].Text].Exists, "name a reward of the pond data");
            award["googlePlayGamesID"].IfPresent?.Must(award["googlePlayGamesID"].IsText, "be a text, empty when the platform does not know it");
        }
    }
}
