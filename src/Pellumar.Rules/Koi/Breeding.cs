/*
 * Crosses the base, spot and pattern of two koi into their possible offspring, and averages the
 * hours of both patterns for the incubation time.
 */
namespace Pellumar.Rules;

public static class Breeding
{
    /// <summary>The 1, 2, 4 or 8 koi that an egg can hatch, in the order of the offspring diagram.</summary>
    public static List<KoiLook> PossibleOffspring(KoiLook trigger, KoiLook partner) =>
    [
        .. from baseColour in Either(trigger.Base, partner.Base)
           from spot in Either(trigger.Spot, partner.Spot)
           from pattern in Either(trigger.Pattern, partner.Pattern)
           select new KoiLook(pattern, baseColour, spot),
    ];

    /// <summary>
    /// Hours of 2 and 5 average 3.5, which gives 12600 seconds; the cast drops any fraction.
    /// </summary>
    public static int IncubationSeconds(PondData pond, int triggerPattern, int partnerPattern) =>
        (int)((Hours(pond, triggerPattern) + Hours(pond, partnerPattern)) * 0.5f * 60f * 60f);

    /// <summary>
    /// Equal traits yield one entry, so each differing trait doubles the offspring.
    /// </summary>
    private static int[] Either(int first, int second) => first == second ? [first] : [first, second];

    private static float Hours(PondData pond, int pattern)
    {
        IReadOnlyList<float> hours = pond.PatternIncubationHours;
        // Clamp would throw on an empty list, hence the check first.
        return hours.Count == 0
            ? pond.PatternIncubationMaxHours
            : MathF.Min(pond.PatternIncubationMaxHours, hours[Math.Clamp(pattern, 0, hours.Count - 1)]);
    }
}
