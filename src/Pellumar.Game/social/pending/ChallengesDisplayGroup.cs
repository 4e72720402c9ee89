namespace Pellumar.Game.Social;

// Pending: the whole class.
public static class ChallengesDisplayGroup
{
    public static void UpdateDisplayFromServerData(string inQuests, string inSecondsLeft, int? inMessageCreationTime)
    {
    }

    public static void ReportOldChallengeProgress(string inQuests)
    {
    }
}
