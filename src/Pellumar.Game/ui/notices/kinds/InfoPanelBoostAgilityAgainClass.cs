/*
 * Spends one agility boost per click through the shared UseBoost, then fades out.
 */
namespace Pellumar.Game.Ui;

/// <summary>Offers the next agility boost that the player owns.</summary>
public sealed class InfoPanelBoostAgilityAgainClass : InfoPanelBoostAgainClass
{
    protected override Sprite? PanelIconTexture => IconSprite("shop-agilityBoost-big");
    protected override string PanelTitleText => Loc.T("Boost Again?", "IDS_BOOST_AGAIN_TITLE");
    protected override string PanelDescriptionText => Loc.T("Use Agility Boost", "IDS_USE_AGILITY_BOOST");

    public override void TriggerInfoPanel()
    {
        var record = GameClass.Obj.GameData;
        // UseBoost returns 1 or 0, so 3 owned become 2, while 0 stay 0 and the koi gets nothing.
        record.BoostAgility -= UseBoost(record.BoostAgility, "AGILITY", inAttribute: 0);
        StartFadingOut(0f);
    }
}
