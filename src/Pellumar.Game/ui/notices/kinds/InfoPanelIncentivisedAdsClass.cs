/*
 * Fades out on a click and asks the ads manager for a reward video; with no manager present, the
 * click just dismisses the notice.
 */
namespace Pellumar.Game.Ui;

/// <summary>A rewarded video is ready.</summary>
public sealed class InfoPanelIncentivisedAdsClass : InfoPanelClass
{
    protected override Sprite? PanelIconTexture => IconSprite("pearls-PlayVideoicon");
    protected override string PanelTitleText => Loc.T("Earn pearls!", "IDS_INFO_PANEL_EARN_PEARLS");
    protected override string PanelDescriptionText => Loc.T("Watch videos", "IDS_INFO_PANEL_EARN_PEARLS_DESCRIPTION");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        AdsManager.Obj?.TryShowRewardVideo();
    }
}
