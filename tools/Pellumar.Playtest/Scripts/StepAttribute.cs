namespace Pellumar.Playtest;

/// <summary>
/// Makes a method a step of scripts. It is a method of <see cref="Player"/>, or a static one that takes the player first.
/// Its other parameters may be string, int, float, double, TimeSpan ("90s", "5m", "3h", "2d") or an enum, and may be optional.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class StepAttribute(string name, string help) : Attribute
{
    /// <summary>One word or more.</summary>
    public string Name => name;

    public string Help => help;
}
