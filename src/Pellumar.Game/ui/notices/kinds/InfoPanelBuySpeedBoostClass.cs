namespace Pellumar.Game.Ui;

/// <summary>Points to the shop once the last speed boost has run out.</summary>
public sealed class InfoPanelBuySpeedBoostClass : InfoPanelNonPersistentClass
{
    public override bool IsFishSpecific => true;

    protected override Sprite? PanelIconTexture => IconSprite("prizeBoostSpeed");
    protected override string PanelTitleText => Loc.T("More Boost?", "IDS_MORE_BOOST_TITLE");
    protected override string PanelDescriptionText => Loc.T("Get Speed Boost", "IDS_GET_SPEED_BOOST");

    public override void TriggerInfoPanel()
    {
        Navigator.Push<ScreenShopSpeedBoostClass>();
        StartFadingOut(0f);
    }
}
