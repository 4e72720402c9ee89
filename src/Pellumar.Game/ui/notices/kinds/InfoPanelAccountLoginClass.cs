/*
 * Supplies the icon and texts of the save notice; a click sends the notice away without delay and
 * then opens the login popup in its save mode.
 */
namespace Pellumar.Game.Ui;

/// <summary>Suggests linking an account, so that the koi outlive this machine.</summary>
public sealed class InfoPanelAccountLoginClass : InfoPanelClass
{
    protected override Sprite? PanelIconTexture => IconSprite("panelIconSaveData");
    protected override string PanelTitleText => Loc.T("Save Game", "IDS_INFO_PANEL_SAVE_GAME");
    protected override string PanelDescriptionText => Loc.T("Keep your koi safe.", "IDS_INFO_PANEL_SAVE_GAME_DESCRIPTION");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        PopupAccountLoginClass.ShowInSaveMode();
    }
}
