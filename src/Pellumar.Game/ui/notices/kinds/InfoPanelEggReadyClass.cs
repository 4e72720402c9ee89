/*
 * Opens the egg that became ready on a click, or the list of eggs if that egg can no longer be
 * found.
 */
namespace Pellumar.Game.Ui;

/// <summary>An egg has finished incubating.</summary>
public sealed class InfoPanelEggReadyClass : InfoPanelClass
{
    /// <summary>
    /// Set by EggReadyHandler after the notice is raised, and overwritten when another egg becomes
    /// ready first.
    /// </summary>
    public int ReadyEggId { get; set; }

    protected override Sprite? PanelIconTexture => IconSprite("panelIconEggReady");
    protected override string PanelTitleText => Loc.T("Egg hatched!", "IDS_INFO_PANEL_EGG_READY");
    protected override string PanelDescriptionText => Loc.T("Your new egg is ready.", "IDS_INFO_PANEL_EGG_READY_DESCRIPTION");

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        if (GameClass.Obj.GameData.GetEgg(ReadyEggId) is { } egg)
        {
            var screen = Navigator.GetScreen<ScreenEggDetailsClass>();
            screen.SetContext(egg);
            Navigator.PushScreen(screen);
        }
        else
            Navigator.Push<ScreenEggsClass>();
    }
}
