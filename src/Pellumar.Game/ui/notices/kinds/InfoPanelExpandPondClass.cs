/*
 * Fades out on a click and sets the koi's destination to the last entry in the manager's symbols.
 */
namespace Pellumar.Game.Ui;

/// <summary>Sends the koi to the newest portal symbol.</summary>
public sealed class InfoPanelExpandPondClass : InfoPanelClass
{
    public override bool IsFishSpecific => true;

    protected override Sprite? PanelIconTexture => IconSprite("panelIconExpandPond");
    protected override string PanelTitleText => Loc.T("Expand pond", "IDS_INFO_PANEL_EXPAND_POND");
    protected override string PanelDescriptionText => Loc.T("Deliver gems to symbol.", "IDS_INFO_PANEL_EXPAND_POND_DESCRIPTION");
    protected override bool ShowGotoSymbol => false;

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        // The pattern matches a list with at least one symbol; with none, the click merely
        // dismisses the notice.
        if (DecoratorManagerClass.Obj.Symbols is [.., var newest])
            PondClass.Obj.SetFishDestination(newest);
    }
}
