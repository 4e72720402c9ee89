/*
 * Fades out on a click and hands over to the pond, which handles the levelling; being fish
 * specific, it can be cleared together with its koi's other notices.
 */
namespace Pellumar.Game.Ui;

/// <summary>The koi has ability points to spend.</summary>
public sealed class InfoPanelLevelUpClass : InfoPanelClass
{
    public override bool IsFishSpecific => true;

    protected override Sprite? PanelIconTexture => IconSprite("panelIconLevelUp");
    protected override string PanelTitleText => Loc.T("Level up", "IDS_INFO_PANEL_LEVEL_UP");
    protected override string PanelDescriptionText => Loc.T("Assign ability points.", "IDS_INFO_PANEL_LEVEL_UP_DESCRIPTION");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        PondClass.Obj.LevelUpInfoPanelTouched();
    }
}
