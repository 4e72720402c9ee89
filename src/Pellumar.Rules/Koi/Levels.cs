namespace Pellumar.Rules;

/// <summary>The experience curve. Single precision on purpose: the server derives the same level from the same xp.</summary>
public static class Levels
{
    public const float XP_MULT = 4f;
    public const float XP_POW = 3.4f;

    private const float XpOffset = 4.2f;

    // One step below the float nearest to 1 / 3.4; the level boundaries depend on it.
    private const float InversePower = 0.29411763f;

    public static int LevelFromXp(int xp) => (int)MathF.Floor(MathF.Pow((xp + XpOffset) / XP_MULT, InversePower));

    /// <summary>From level 2 on this is the last xp of the level before; add 1 for a koi of that level.</summary>
    public static int MinXpFromLevel(int level) => (int)(MathF.Pow(level, XP_POW) * XP_MULT - XpOffset);

    public static float MidLevelXp(int level) => (MinXpFromLevel(level) + MinXpFromLevel(level + 1)) * 0.5f;

    /// <summary>How far this xp is through its level, 0 to 1.</summary>
    public static float Progress(int xp)
    {
        int level = LevelFromXp(xp);
        int start = MinXpFromLevel(level);
        return Math.Clamp((float)(xp - start) / (MinXpFromLevel(level + 1) - start), 0f, 1f);
    }
}
