namespace Pellumar.Game.Screens;

/// <summary>"Awards": all of them, with a red dot on those won since the screen was last opened.</summary>
public sealed class ScreenAchievementsClass : ScreenPanelListClass
{
    readonly ListCollectionAchievementsClass _awards = new();

    Button _achievementsButton = null!;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Awards", "IDS_AWARDS_HEADER");
        _achievementsButton.Clicked += AchievementsButtonHandler;
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        if (inActive)
        {
            // A copy, since the record empties its own set in place.
            var record = GameClass.Obj.GameData;
            var seen = new FlagsClass(record.GetAchievementsRecentlyUnlocked().ToString());
            _awards.AchievementsRecentlyUnlocked = seen;
            record.ResetAchievementsRecentlyUnlocked();

            // The server keeps them unseen until it hears, for every machine that plays the game.
            if (!seen.IsEmpty)
                record.CurrentSession.AddAction("SEEN_AWARDS|" + seen.ToString().ReplaceLineEndings(""));
        }

        _nextAddListItemIndex = 0;
        base.SetActive(inActive, inMode);
    }

    public static void AchievementsButtonHandler() => GameServicesClass.ShowAchievements();

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        InfoPanelControllerClass.Obj?.RemoveAllInfoPanelOfType(typeof(InfoPanelNewAchievementClass));
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        do
        {
            yield return Wait.Seconds(CONSTANTDELAY);
        }
        while (_awards.AddAchievementByDisplayIndex(_nextAddListItemIndex++));
    }

    protected override Node Build() => Page(
        Header(Pressable(out _achievementsButton, PlateStyle.Pill, Row(Icon("icon-leaderboard", 32f))).Named("ProgressButton").Sized(48f, 48f)),
        ScrollingList(_awards, out _));
}
