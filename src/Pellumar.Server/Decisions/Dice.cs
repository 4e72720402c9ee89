namespace Pellumar.Server;

static class Dice
{
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>One of the choices that are wanted or, when none is, any of them.</summary>
    public static T Prefer<T>(this Random random, IReadOnlyList<T> choices, Func<T, bool> wanted) =>
        random.Pick(choices.Where(wanted).ToList() is { Count: > 0 } preferred ? preferred : choices);
}
