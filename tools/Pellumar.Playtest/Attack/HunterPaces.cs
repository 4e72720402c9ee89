using Pellumar.Rules;

namespace Pellumar.Playtest;

static class HunterPaces
{
    public static readonly HashSet<string> Asked = [];

    public static double PerSecond(int portalLevel, KoiData koi, bool speedBoost, bool agilityBoost)
    {
        int[] columns = speedBoost || agilityBoost ? [0, 1, 3, 5, 7, 10] : [0, 2, 3, 4, 6, 8, 10];
        double points = (koi.Speed.Value + koi.Agility.Value) / 2.0;
        int column = columns[Math.Max(0, Array.FindLastIndex(columns, measured => measured <= points))];
        Asked.Add($"{portalLevel}-{column}-{column}-{(speedBoost ? agilityBoost ? 1 : 2 : agilityBoost ? 3 : 0)}");
        return 1000.0 / Catching.MillisecondsPerPrey(portalLevel, column, column, speedBoost || agilityBoost, speedBoost || agilityBoost) / 1.1;
    }
}
