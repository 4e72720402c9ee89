using Pellumar.Rules;

namespace Pellumar.Playtest;

/// <summary>
/// How fast honest play catches: the best ten minutes of the hunters of <c>./dev bench catch</c>, in prey a second, by portal
/// level and by koi whose speed and agility are both at the points of a column. A koi eats as fast as the fastest hunter with
/// no more points, the mean of its speed and agility, and no other boosts than it has, since more never catches slower.
/// </summary>
static class HunterPaces
{
    static readonly int[] Unboosted = [0, 2, 3, 4, 6, 8];
    static readonly int[] Boosted = [0, 1, 3, 5, 7];
    static readonly int[] OneBoost = [0, 1, 3, 5, 7, 10];

    static readonly double[][] None =
    [
        [0.490, 0.560, 0.582, 0.558, 0.850, 1.165],
        [0.330, 0.412, 0.432, 0.425, 0.665, 0.883],
        [0.252, 0.327, 0.355, 0.403, 0.563, 0.703],
        [0.242, 0.300, 0.333, 0.325, 0.223, 0.270],
        [0.158, 0.238, 0.268, 0.298, 0.315, 0.395],
        [0.210, 0.267, 0.267, 0.297, 0.237, 0.438],
        [0.065, 0.187, 0.245, 0.275, 0.383, 0.093],
        [0.170, 0.257, 0.280, 0.305, 0.410, 0.515],
    ];

    static readonly double[][] Both =
    [
        [0.722, 0.815, 1.195, 1.423, 1.478],
        [0.548, 0.683, 0.888, 0.998, 1.048],
        [0.467, 0.557, 0.680, 0.810, 0.857],
        [0.298, 0.152, 0.223, 0.760, 0.835],
        [0.238, 0.283, 0.375, 0.748, 0.755],
        [0.240, 0.263, 0.315, 0.667, 0.695],
        [0.370, 0.350, 0.453, 0.632, 0.625],
        [0.367, 0.425, 0.577, 0.637, 0.645],
    ];

    static readonly double[][] SpeedAlone =
    [
        [0.592, 0.662, 0.827, 1.067, 1.260, 1.472],
        [0.475, 0.507, 0.653, 0.802, 0.963, 1.107],
        [0.357, 0.397, 0.510, 0.692, 0.778, 0.892],
        [0.380, 0.285, 0.230, 0.280, 0.407, 0.827],
        [0.273, 0.322, 0.292, 0.345, 0.403, 0.822],
        [0.273, 0.303, 0.308, 0.292, 0.332, 0.778],
        [0.277, 0.323, 0.352, 0.443, 0.293, 0.688],
        [0.293, 0.330, 0.358, 0.493, 0.590, 0.697],
    ];

    static readonly double[][] AgilityAlone =
    [
        [0.483, 0.508, 0.827, 1.107, 1.290, 1.453],
        [0.335, 0.390, 0.668, 0.788, 0.948, 1.078],
        [0.317, 0.357, 0.488, 0.657, 0.737, 0.843],
        [0.313, 0.352, 0.410, 0.337, 0.195, 0.810],
        [0.257, 0.305, 0.312, 0.425, 0.383, 0.765],
        [0.235, 0.257, 0.310, 0.298, 0.363, 0.735],
        [0.178, 0.262, 0.378, 0.452, 0.187, 0.607],
        [0.240, 0.245, 0.392, 0.458, 0.558, 0.668],
    ];

    static readonly (bool Speed, bool Agility, int[] Columns, double[][] Rows)[] Hunters =
    [
        (false, false, Unboosted, None),
        (true, false, OneBoost, SpeedAlone),
        (false, true, OneBoost, AgilityAlone),
        (true, true, Boosted, Both),
    ];

    public static double PerSecond(int portalLevel, KoiData koi, bool speedBoost, bool agilityBoost)
    {
        double points = (koi.Speed.Value + koi.Agility.Value) / 2.0;
        int level = Math.Clamp(portalLevel, 1, GemsData.PortalLevels);
        return Hunters.Where(hunter => (speedBoost || !hunter.Speed) && (agilityBoost || !hunter.Agility)).Max(hunter =>
            hunter.Columns.Zip(hunter.Rows[level - 1]).Where(cell => cell.First <= points).Max(cell => cell.Second));
    }
}
