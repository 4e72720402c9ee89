namespace Pellumar.Rules;

/// <summary>The calendar of login prizes. It counts days with a login, so a missed day costs nothing.</summary>
public static class DailyLogin
{
    public const string MissingKoi = "missing_koi_colour";
    public const string CollectorsKoi = "koi";
    public const string AgilityBoost = "boost_agility";
    public const string SpeedBoost = "boost_speed";
    public const string BothBoosts = "boost_speed_and_agility";
    public const string Pearls = "pearls";
    public const string Gem = "gem";

    /// <summary>The awaken orbs that come with every prize.</summary>
    public const int BonusAwakens = 3;

    private const int Week = 7;
    private const int Month = 30;

    /// <summary>The index into "dailyLogin" of the prize for a login day, the first being 1.</summary>
    public static int PrizeIndex(PondData pond, int day) =>
        day % Month == 0 ? Monthly(pond, day)
        : day % Week == 0 ? Weekly(pond, day)
        : Nth(pond, "daily", day - 1 - day / Week - day / Month + day / (Week * Month));

    /// <summary>The "login" value of the game-start reply.</summary>
    /// <param name="koi">The koi that today's prize gave, if it gave one.</param>
    public static string Write(PondData pond, int day, bool isNew, KoiLook? koi) =>
        Wire.Join(
            '^', isNew ? 1 : 0, 1, day, PrizeIndex(pond, day), PrizeIndex(pond, day + 1),
            Weekly(pond, day), (day - 1) % Week + 1, Week, Monthly(pond, day), (day - 1) % Month + 1, Month)
        + (koi is null ? "" : $"^{koi}");

    private static int Weekly(PondData pond, int day) => Nth(pond, "weekly", (day - 1) / Week);

    private static int Monthly(PondData pond, int day) => Nth(pond, "monthly", (day - 1) / Month);

    private static int Nth(PondData pond, string cycle, int n)
    {
        int[] indexes = [.. pond.DailyLogin.Index().Where(entry => entry.Item.Cycle == cycle).Select(entry => entry.Index)];
        return indexes.Length == 0 ? 0 : indexes[n % indexes.Length];
    }
}
