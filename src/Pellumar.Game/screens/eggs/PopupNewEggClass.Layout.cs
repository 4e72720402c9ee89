/*
 * Builds the new-egg popup: the title, the egg, the offspring diagram and the three choices. The
 * header has no close button, so the player leaves through one of the choices.
 */
namespace Pellumar.Game.Screens;

public sealed partial class PopupNewEggClass
{
    EggClass _egg = null!;
    RipplingButtonClass _addToEggListButton = null!, _hatchNowButton = null!, _releaseEggButton = null!;
    PossibleOffspringsDiagramClass _offspringsDiagram = null!;
    /// <summary>
    /// Shown beside the price only while hatching costs pearls; OnFrame switches it together with
    /// the caption, which is built empty.
    /// </summary>
    Node _pearlIcon = null!;

    protected override Node Build() => Sheet(
        Glow(900f, 1000f, Theme.WaterBright.WithAlpha(0.4f)).At(0f, 120f).Floating(),
        PopupHeader(Loc.T("Congratulations!\nYou have a new egg.", "IDS_NEW_EGG_TITLE"), close: false).Sized(0f, 104f),
        Box(0f, 0f, Glow(380f, 300f, Theme.Gold.WithAlpha(0.35f)), EggPicture.Make(out _egg, 150f)).Flexible(),
        PossibleOffspringsDiagramClass.Make(out _offspringsDiagram),
        Sliding(PrimaryButton(out _addToEggListButton, Loc.T("Add to Egg list", "IDS_NEW_EGG_ADD_TO_EGG_LIST_BUTTON")).Named("KeepButton")),
        Row(Sliding(QuietButton(out _hatchNowButton, "", Icon("pearl", 26f).As(out _pearlIcon)).Named("HatchButton")).Flexible(),
            Sliding(QuietButton(out _releaseEggButton, Loc.T("Release Egg", "IDS_NEW_EGG_RELEASE_EGG_BUTTON")).Named("ReleaseButton")).Flexible()));
}
