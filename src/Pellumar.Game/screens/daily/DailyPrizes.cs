/*
 * Turns a prize name from the pond data into a DailyRewardType, and that into the wording and
 * light the daily popups show. GetDailyRewardType comes first, and the extension methods work on
 * its result. Amount words the prize itself, while Holding reads the player's current record. Both
 * build the double boost by calling themselves for each single boost.
 */
namespace Pellumar.Game.Screens;

public enum DailyRewardType { INVALID, MISSING_KOI, MYSTERY_KOI, AGILITY_BOOST, SPEED_BOOST, ALL_BOOST, PEARLS, GEMS }

/// <summary>How the two daily popups word and light each kind of prize.</summary>
public static class DailyPrizes
{
    public static bool IsKoi(this DailyRewardType kind) => kind is DailyRewardType.MISSING_KOI or DailyRewardType.MYSTERY_KOI;

    /// <summary>
    /// The mystery koi alone gets sparkles; the missing koi has plain rays like the other prizes.
    /// </summary>
    public static RayEffect.Look Light(this DailyRewardType kind) =>
        kind == DailyRewardType.MYSTERY_KOI ? RayEffect.Look.RaysAndSparkles : RayEffect.Look.Rays;

    /// <summary>
    /// A name that matches none of the DailyLogin constants becomes INVALID, and
    /// PopupDailyRewardsClass then refuses to open.
    /// </summary>
    public static DailyRewardType GetDailyRewardType(string inPrize) => inPrize switch
    {
        DailyLogin.MissingKoi => DailyRewardType.MISSING_KOI,
        DailyLogin.CollectorsKoi => DailyRewardType.MYSTERY_KOI,
        DailyLogin.AgilityBoost => DailyRewardType.AGILITY_BOOST,
        DailyLogin.SpeedBoost => DailyRewardType.SPEED_BOOST,
        DailyLogin.BothBoosts => DailyRewardType.ALL_BOOST,
        DailyLogin.Pearls => DailyRewardType.PEARLS,
        DailyLogin.Gem => DailyRewardType.GEMS,
        _ => DailyRewardType.INVALID,
    };

    /// <summary>
    /// Koi ignore the count, and INVALID gives an empty text.
    /// </summary>
    public static string Amount(this DailyRewardType kind, int count)
    {
        string n = Wire.Text(count);
        // The arms for a count of 1 must stand before the general ones, which also take zero: 0
        // gems read "0 Gems". A double boost with a count of 2 gives "2 Agility Boosts" and "2
        // Speed Boosts" on two lines.
        return (kind, count) switch
        {
            (DailyRewardType.MISSING_KOI, _) => Loc.T("Missing Koi", "IDS_MISSING_KOI"),
            (DailyRewardType.MYSTERY_KOI, _) => Loc.T("New Collectors Koi", "IDS_NEW_COLLECTORS_KOI"),
            (DailyRewardType.AGILITY_BOOST, 1) => Loc.T("1 Agility Boost", "IDS_ONE_AGILITY_BOOST"),
            (DailyRewardType.AGILITY_BOOST, _) => Loc.T($"{n} Agility Boosts", "IDS_MANY_AGILITY_BOOSTS", n),
            (DailyRewardType.SPEED_BOOST, 1) => Loc.T("1 Speed Boost", "IDS_ONE_SPEED_BOOST"),
            (DailyRewardType.SPEED_BOOST, _) => Loc.T($"{n} Speed Boosts", "IDS_MANY_SPEED_BOOSTS", n),
            (DailyRewardType.ALL_BOOST, _) => DailyRewardType.AGILITY_BOOST.Amount(count) + "\n" + DailyRewardType.SPEED_BOOST.Amount(count),
            (DailyRewardType.PEARLS, 1) => Loc.T("1 Pearl", "IDS_ONE_PEARL"),
            (DailyRewardType.PEARLS, _) => Loc.T($"{n} Pearls", "IDS_MANY_PEARLS", n),
            (DailyRewardType.GEMS, 1) => Loc.T("1 Gem", "IDS_ONE_GEM"),
            (DailyRewardType.GEMS, _) => Loc.T($"{n} Gems", "IDS_MANY_GEMS", n),
            _ => "",
        };
    }

    /// <summary>How many the player has now; empty for koi and gems.</summary>
    public static string Holding(this DailyRewardType kind)
    {
        // Read afresh on each call, so the text is only as current as the moment it was asked for.
        var record = GameClass.Obj.GameData;
        string agility = Wire.Text(record.BoostAgility), speed = Wire.Text(record.BoostSpeed), pearls = Wire.Text(record.PremiumCurrency);
        return kind switch
        {
            DailyRewardType.AGILITY_BOOST => Loc.T($"Current Agility Boosts: {agility}", "IDS_CURRENT_AGILITY_BOOSTS", agility),
            DailyRewardType.SPEED_BOOST => Loc.T($"Current Speed Boosts: {speed}", "IDS_CURRENT_SPEED_BOOSTS", speed),
            DailyRewardType.ALL_BOOST => DailyRewardType.AGILITY_BOOST.Holding() + "\n" + DailyRewardType.SPEED_BOOST.Holding(),
            DailyRewardType.PEARLS => Loc.T($"Current Pearls: {pearls}", "IDS_CURRENT_PEARLS", pearls),
            _ => "",
        };
    }

    /// <summary>A pill with the orbs that come with every prize.</summary>
    public static Node OrbBonus() => Row(
        Row(Theme.SmallGap, Icon("awaken-orb", 30f), Text($"{Loc.T("Bonus", "IDS_AWAKEN_ORB_BONUS")}: +{DailyLogin.BonusAwakens}", Theme.Strong).OneLine())
            .Padded(new Padding(10f, 4f, 16f, 4f)).On(PlateStyle.Pill));
}
