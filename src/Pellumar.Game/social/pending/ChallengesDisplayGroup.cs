/*
 * Accepts challenge data from the server and drops it, so nothing is parsed, stored or drawn here.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class ChallengesDisplayGroup : Component
{
    public static void UpdateDisplayFromServerData(string inQuests, string inSecondsLeft, int? inMessageCreationTime)
    {
    }

    public static void ReportOldChallengeProgress(string inQuests)
    {
    }
    public void Init() { }
}
