/*
 * Names the award in its description and opens the achievements screen on a click.
 */
namespace Pellumar.Game.Ui;

/// <summary>One newly won award.</summary>
public sealed class InfoPanelNewAchievementClass : InfoPanelClass
{
    int _achievementIndex;
    JsonView _achievementData = JsonView.Missing;

    protected override Sprite? PanelIconTexture => IconSprite("panelIconNewAchievement");
    protected override string PanelTitleText => Loc.T("New Award!", "IDS_INFO_NEW_AWARD");
    protected override string PanelDescriptionText => Loc.T(_achievementData["displayName"].Text, "IDS_ACHIEVEMENT_NAME_" + _achievementIndex);

    /// <summary>
    /// Stores the award before the base Initialise runs, since the description is built from both
    /// values: index 7 looks up IDS_ACHIEVEMENT_NAME_7.
    /// </summary>
    public void Initialise(int inAchievementIndex, JsonView inAchievementData)
    {
        (_achievementIndex, _achievementData) = (inAchievementIndex, inAchievementData);
        Initialise();
    }

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        Navigator.Push<ScreenAchievementsClass>();
    }
}
