/*
 * Spends one speed boost per click through the shared UseBoost, then fades out.
 */
namespace Pellumar.Game.Ui;

/// <summary>Offers the next speed boost that the player owns.</summary>
public sealed class InfoPanelBoostSpeedAgainClass : InfoPanelBoostAgainClass
{
    protected override Sprite? PanelIconTexture => IconSprite("shop-speedBoost-big");
    protected override string PanelTitleText => Loc.T("Boost Again?", "IDS_BOOST_AGAIN_TITLE");
    protected override string PanelDescriptionText => Loc.T("Use Speed Boost", "IDS_USE_SPEED_BOOST");

    public override void TriggerInfoPanel()
    {
        var record = GameClass.Obj.GameData;
        // UseBoost returns 1 or 0, so 2 owned become 1; without a koi in the pond the count stays
        // as it was.
        record.BoostSpeed -= UseBoost(record.BoostSpeed, "SPEED", inAttribute: 1);
        StartFadingOut(0f);
    }
}
