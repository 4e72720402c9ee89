/*
 * Fades out on a click and leaves the asking to GameClass; the notice itself keeps no record of
 * the player's answer.
 */
namespace Pellumar.Game.Ui;

/// <summary>Asks what the player thinks of the game.</summary>
public sealed class InfoPanelPlayerFeedbackClass : InfoPanelClass
{
    protected override Sprite? PanelIconTexture => IconSprite("panelIconFeedback");
    protected override string PanelTitleText => Loc.T("Feedback", "IDS_INFO_PANEL_FEEDBACK_TITLE");
    protected override string PanelDescriptionText => Loc.T("Like this game?", "IDS_INFO_PANEL_FEEDBACK_TEXT");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        GameClass.Obj.AskForPlayerFeedback();
    }
}
