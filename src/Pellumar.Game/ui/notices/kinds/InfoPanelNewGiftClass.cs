/*
 * Fades out on a click and opens the inbox; it carries no details of the gift, so one notice can
 * serve for several.
 */
namespace Pellumar.Game.Ui;

/// <summary>Another player sent something.</summary>
public sealed class InfoPanelNewGiftClass : InfoPanelClass
{
    protected override Sprite? PanelIconTexture => IconSprite("panelIconGiftAlert");
    protected override string PanelTitleText => Loc.T("New gift!", "IDS_INFO_PANEL_NEW_GIFT_TITLE");
    protected override string PanelDescriptionText => Loc.T("Go to your inbox", "IDS_INFO_PANEL_NEW_GIFT_TEXT");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        Navigator.Push<ScreenInboxClass>();
    }
}
