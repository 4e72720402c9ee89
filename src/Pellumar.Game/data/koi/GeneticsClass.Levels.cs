/*
 * Adds xp to a koi and raises the event that fits the result, with Level kept as a copy so that
 * GainXp can see it change.
 */
namespace Pellumar.Game.Data;

public sealed partial class GeneticsClass
{
    /// <summary>The level changed; no other event comes with it.</summary>
    public event EventHandler? EVENT_LEVEL_GAINED;

    /// <summary>The middle of a level was passed; <see cref="EVENT_XP_GAINED"/> follows.</summary>
    public event EventHandler? EVENT_MID_LEVEL_GAINED;

    public event EventHandler? EVENT_XP_GAINED;

    public int Xp => _data.Xp;

    public int Level { get; private set; } = LevelFromXp(0);

    public float xpProgressToNextLevel => Levels.Progress(Xp);

    public int AttributePointsSpent => _data.AttributePointsSpent;

    public int UnspentAttributePoints => _data.UnspentAttributePoints;

    public static int LevelFromXp(int inXp) => Levels.LevelFromXp(inXp);

    /// <inheritdoc cref="Levels.MinXpFromLevel"/>
    public static int MinXpFromLevel(int inLevel) => Levels.MinXpFromLevel(inLevel);

    public void GainXp(int inXp)
    {
        int before = Xp;
        _data.Xp += inXp;
        // Level still holds the value from before the gain. A gain that crosses several levels at
        // once therefore raises one event, not one per level.
        if (_data.Level != Level)
        {
            Level = _data.Level;
            EVENT_LEVEL_GAINED?.Invoke(this, EventArgs.Empty);
            return;
        }

        float middle = Levels.MidLevelXp(Level);
        // Reaching the middle exactly counts, and only once: if it were 150, going from 140 to 150
        // fires, but 150 to 160 does not.
        if (before < middle && middle <= Xp)
        {
            EVENT_MID_LEVEL_GAINED?.Invoke(this, EventArgs.Empty);
        }

        EVENT_XP_GAINED?.Invoke(this, EventArgs.Empty);
    }
}
