/*
 * Takes achievement, leaderboard and connection calls without acting on them: scores and progress
 * are not kept, and the status flags read false before and after Connect. The events discard their
 * handlers, so a caller learns nothing from them.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public static class GameServicesClass
{
    public static bool Authenticated => false;

    public static void UnlockAchievement(string inId)
    {
    }

    public static void UpdateAchievementProgress(string inId, float inProgress)
    {
    }

    public static void UpdateLeaderboardScore(string inId, float inScore)
    {
    }
    public static event EventHandler? ServiceConnectedEvent { add { } remove { } }
    public static bool Initialised => false;
    public static string? Id => null;
    public static void Initialise(HandleErrorDelegate inHandleError) { }
    public static bool Connecting => false;
    public static event EventHandler? ServiceConnectionFailedEvent { add { } remove { } }
    public static event EventHandler? ServiceDisconnectedEvent { add { } remove { } }
    /// <summary>
    /// The callback is not invoked, with true or with false, so no caller may wait for it.
    /// </summary>
    public static void Connect(Action<bool>? inCallback, bool inSilent) { }
    public static void ShowAchievements() { }
    public static void Disconnect() { }
}
