namespace Pellumar.Game.Ui;

/// <summary>A partner was turned away for want of a free egg slot.</summary>
public sealed class InfoPanelEggsListFullClass : InfoPanelClass
{
    protected override Sprite? PanelIconTexture => IconSprite("panelIconEggFull");
    protected override string PanelTitleText => Loc.T("Egg slots full!", "IDS_INFO_PANEL_EGG_SLOTS_FULL");
    protected override string PanelDescriptionText => Loc.T("Go to your eggs list.", "IDS_INFO_PANEL_EGG_SLOTS_FULL_DESCRIPTION");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        Navigator.Push<ScreenEggsClass>();
    }
}
