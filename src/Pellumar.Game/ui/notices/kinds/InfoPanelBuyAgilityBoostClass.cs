/*
 * Opens the agility boost shop on a click and then fades out.
 */
namespace Pellumar.Game.Ui;

/// <summary>Points to the shop once the last agility boost has run out.</summary>
public sealed class InfoPanelBuyAgilityBoostClass : InfoPanelNonPersistentClass
{
    /// <summary>
    /// Tied to the current koi, so ResetAndClearFishSpecificPanels destroys it when asked to clear
    /// such notices.
    /// </summary>
    public override bool IsFishSpecific => true;

    protected override Sprite? PanelIconTexture => IconSprite("prizeBoostAgility");
    protected override string PanelTitleText => Loc.T("More Boost?", "IDS_MORE_BOOST_TITLE");
    protected override string PanelDescriptionText => Loc.T("Get Agility Boost", "IDS_GET_AGILITY_BOOST");

    public override void TriggerInfoPanel()
    {
        Navigator.Push<ScreenShopAgilityBoostClass>();
        StartFadingOut(0f);
    }
}
