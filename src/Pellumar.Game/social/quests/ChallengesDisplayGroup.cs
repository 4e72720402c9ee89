/*
 * Holds the daily quest panels and the countdown to the end of the day. Make builds the panels and
 * Init publishes the group as _obj, which the static methods need before they can pass on server
 * data. Update splits the quests' text, moves the end of the day and gives each part to the panel
 * in the same place, while OnFrame turns the remaining time into text. Problems travel back as an
 * error text, with null for success, and end in Report.
 */
namespace Pellumar.Game.Social;

/// <summary>The day's four quests and the time left for them. It counts from start-up on, shown or not.</summary>
public sealed class ChallengesDisplayGroup : Component
{
    const string QuestEvent = "DailyQuest";

    /// <summary>Replies disagree about the day's end by the time that they were under way, but never by this much.</summary>
    const int HalfADay = 12 * 60 * 60;

    static ChallengesDisplayGroup? _obj;

    readonly List<ChallengeDisplayPanel> _challengeDisplays = [];
    Label _timeRemainingText = null!;
    int _endOfDay;
    /// <summary>
    /// The number now on show, kept so that OnFrame rebuilds the text only when the second changes
    /// and not on each frame.
    /// </summary>
    int _clientLastDisplayedSecondsLeftInTheDay;

    static ChallengesDisplayGroup() => GameStatics.OnReset(() => _obj = null);

    public IReadOnlyList<ChallengeDisplayPanel> Panels => _challengeDisplays;

    public static Node Make(out ChallengesDisplayGroup group)
    {
        group = new ChallengesDisplayGroup();
        var column = Column(10f, Row(Theme.SmallGap,
            Glyph("clock", 20f, Theme.Foam),
            Text(out group._timeRemainingText, Theme.Body.In(Theme.Foam)).OneLine().Shadowed().Shrinking()));
        // Makes Quest.PerDay panels, the same number that Update demands of the split text, so its
        // index always finds a panel.
        for (int i = 1; i <= Quest.PerDay; i++)
        {
            column.AddChild(ChallengeDisplayPanel.Make(out var panel, i).Named("Quest" + i));
            group._challengeDisplays.Add(panel);
        }

        return column.Named("Quests").With(group);
    }

    public void Init() => _obj = this;

    /// <param name="messageCreationTime">When the tick that is being answered was made; none for the game-start reply.</param>
    public static void UpdateDisplayFromServerData(string inChallenges, string inSecondsLeftInTheDayString, int? messageCreationTime = null)
    {
        if (_obj is null)
        {
            Report("Trying to update QuestDisplayGroup before _obj has been set.");
            return;
        }

        string? error = _obj.Update(inChallenges, inSecondsLeftInTheDayString, messageCreationTime);
        // An error hides the whole group, even when only the time was unreadable and the panels
        // have already been updated.
        _obj.Node.Active = error is null;
        Report(error);
    }

    public static void ReportOldChallengeProgress(string inOldChallenges) => Report(LogOldQuests(inOldChallenges));

    protected override void OnFrame()
    {
        // Held at zero once the day is over, which selects the text that asks for a restart.
        int seconds = Math.Max(0, _endOfDay - GameClass.Obj.ServerTimeNow);
        if (seconds == _clientLastDisplayedSecondsLeftInTheDay)
            return;

        _clientLastDisplayedSecondsLeftInTheDay = seconds;
        string delay = Common.DelayToFullString(seconds);
        _timeRemainingText.Text = seconds > 0
            ? Loc.T($"{delay} left", "IDS_TIME_REMAINING_NORMAL", delay)
            : Loc.T("Restart Pellumar 2 for new challenges.", "IDS_NEW_CHALLENGES", "Pellumar 2");
    }

    /// <returns>What is wrong with the data, if anything.</returns>
    string? Update(string quests, string secondsLeftText, int? askedAt)
    {
        if (quests == "")
            return "No daily challenges string received.";
        if (quests.Split(',') is not { Length: Quest.PerDay } parts)
            return quests + " did not split into exactly 4 challenge strings.";

        // An unreadable time keeps the old end of day, so the difference below is zero and no
        // panel forgets its progress. The quests are still updated, and the error is returned at
        // the end.
        bool hasTime = Wire.TryInt(secondsLeftText, out int secondsLeft);
        int endOfDay = hasTime ? GameClass.Obj.ServerTimeNow + secondsLeft : _endOfDay;

        // A new day may set the very task that was done yesterday.
        if (endOfDay - _endOfDay > HalfADay)
            _challengeDisplays.ForEach(panel => panel.ForgetQuest());
        // Stored only after the comparison, which needs the old value. A reply delayed by 3
        // seconds shifts the end by about 3, far below the limit of 43200, while a new day moves
        // it by about 86400 and makes the panels forget.
        _endOfDay = endOfDay;

        for (int i = 0; i < parts.Length; i++)
            _challengeDisplays[i].UpdateDisplayFromServerData(parts[i], askedAt);
        return hasTime ? null : "Failed to parse slid: " + secondsLeftText;
    }

    static string? LogOldQuests(string quests)
    {
        if (_obj is null)
            return "Trying to report old challenge data before ChallengeDisplayGroup._obj has been set.";
        if (quests == "")
            return "No old daily challenges data string received.";
        if (quests.Split(',') is not { Length: Quest.PerDay } parts)
            return $"Old challenge data {quests} did not split into exactly 4 challenge strings.";

        int completed = 0;
        int claimed = 0;
        foreach (string part in parts)
        {
            // Quests are logged as they are read, so an unreadable third part stops the work with
            // the first two already logged and no summary sent.
            if (Quest.TryParse(part) is not { } quest)
                return "Failed to parse old challenge data " + part;

            AnalyticsLogClass.LogCustomEvent(QuestEvent, quest.Type + Wire.Text(quest.Subtype), quest.IsComplete ? "1" : "0");
            completed += quest.IsComplete ? 1 : 0;
            claimed += quest.Claimed ? 1 : 0;
        }

        // With nothing completed there was nothing to claim, so no summary is logged. Three
        // completed and two claimed give "0", three and three give "1".
        if (completed > 0)
            AnalyticsLogClass.LogCustomEvent(QuestEvent, "claimed_all_completed", completed == claimed ? "1" : "0");
        return null;
    }

    static void Report(string? error)
    {
        // Callers hand over their result untested, so null has to pass without effect.
        if (error is not null)
            GameClass.HandleError(error, true);
    }
}
