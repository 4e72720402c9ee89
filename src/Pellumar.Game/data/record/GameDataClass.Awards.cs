/*
 * Keeps the player's awards as two flag sets, those held and those not yet seen, and reports
 * awards and the dragon score to the platform's game services. A bit's number is also the award's
 * position in the achievements list of GameServicesData. AddNewlyUnlockedAchievements sets both
 * flags, pays, and reports each award, while the Synchronise methods send again what the record
 * already holds. Reports go out only when the player is authenticated and the entry has a platform
 * id.
 */
namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    public const string LEADERBOARD_DRAGON_POINTS = "dragonPoints";

    private const string PlatformIdKey = "googlePlayGamesID";

    /// <summary>
    /// Refilled in place and never replaced, because GetAchievementsRecentlyUnlocked hands out this
    /// very object.
    /// </summary>
    private readonly FlagsClass _achievementsRecentlyUnlocked = new();
    private FlagsClass _achievements = new();

    private static JsonView Achievements => GameClass.Obj.GameServicesData["achievements"];

    public float GetAchievementProgress(int inIndex) => _achievements.IsSet(inIndex) ? 1f : 0f;

    /// <summary>The awards won since the awards screen was last opened: the set itself, not a copy.</summary>
    public FlagsClass GetAchievementsRecentlyUnlocked() => _achievementsRecentlyUnlocked;

    public void ResetAchievementsRecentlyUnlocked() => _achievementsRecentlyUnlocked.Reset();

    /// <summary>The server keeps the awards not yet seen, so that a restart or another machine shows them still.</summary>
    private void LoadAchievementsRecentlyUnlocked(string? inUnseen)
    {
        // Emptied first, so that awards missing from the server's text do not linger from an
        // earlier load.
        ResetAchievementsRecentlyUnlocked();
        var unseen = new FlagsClass(inUnseen);
        foreach (int index in Enumerable.Range(0, unseen.Length).Where(unseen.IsSet))
        {
            _achievementsRecentlyUnlocked.Set(index);
        }
    }

    /// <summary>Pays for every bit of the set, held already or not: the server sends each only once.</summary>
    public void AddNewlyUnlockedAchievements(FlagsClass inNewlyUnlocked)
    {
        foreach (int index in Enumerable.Range(0, inNewlyUnlocked.Length).Where(inNewlyUnlocked.IsSet))
        {
            _achievementsRecentlyUnlocked.Set(index);
            _achievements.Set(index);
            JsonView achievement = Achievements[index];
            GiveRewards(achievement["rewards"].Text);
            AnalyticsLogClass.LogAchievement(achievement["displayName"].Text);
            InfoPanelControllerClass.MakeInfoPanel<InfoPanelNewAchievementClass>()?.Initialise(index, achievement);
            UpdateAchievementToSocialPlatform(achievement, 1f);
        }
    }

    public void UpdateAchievementToSocialPlatform(JsonView inAchievement, float inProgress)
    {
        // The pattern also binds id, which is therefore not empty below. An entry without one is
        // skipped without an error.
        if (!GameServicesClass.Authenticated || inAchievement[PlatformIdKey].Text is not { Length: > 0 } id)
        {
            return;
        }

        // Exact comparison works for the literal 1f that the callers here pass; 0.99 would be sent
        // as progress.
        if (inProgress == 1f)
        {
            GameServicesClass.UnlockAchievement(id);
        }
        else
        {
            GameServicesClass.UpdateAchievementProgress(id, inProgress);
        }
    }

    public void SynchroniseAchievementsToSocialPlatform()
    {
        // Runs over the list, not the flags, so a set bit with no entry in the list is not
        // reported.
        foreach (int index in Enumerable.Range(0, Achievements.Count).Where(_achievements.IsSet))
        {
            UpdateAchievementToSocialPlatform(Achievements[index], 1f);
        }
    }

    /// <summary>
    /// A name that is not in the data gives null instead of an empty view, which lets the score
    /// update below stop at its null check.
    /// </summary>
    public JsonView? GetGameServicesLeaderboardData(string inName) =>
        GameClass.Obj.GameServicesData["leaderboards"][inName] is { Exists: true } leaderboard ? leaderboard : null;

    public void UpdateLeaderboardScoreToSocialPlatform(string inName, float inScore)
    {
        if (GameServicesClass.Authenticated && GetGameServicesLeaderboardData(inName)?[PlatformIdKey].Text is { Length: > 0 } id)
        {
            GameServicesClass.UpdateLeaderboardScore(id, inScore);
        }
    }

    public void SynchroniseLeaderboardsToSocialPlatform() => UpdateLeaderboardScoreToSocialPlatform(LEADERBOARD_DRAGON_POINTS, DragonPoints);
}
