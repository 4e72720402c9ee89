/*
 * Lays out the dialog: heading, subtitle, the decoration's picture over a glow and turning rays,
 * its name and a continue button. Build fills the fields through out parameters, so they are null
 * until it has run.
 */
namespace Pellumar.Game.MyPond;

public sealed partial class PopupUnlockMyPond
{
    RipplingButtonClass _continueButton = null!;
    DecorationPicture _picture = null!;
    Label _nameText = null!;

    protected override Node Build() => Dialog(
        PopupHeader(Loc.T("Congratulations!", "IDS_REWARDS_POPUP_CONGRATULATIONS")),
        Text(out _subtitle, Theme.Secondary),
        Box(0f, 300f, Glow(440f, 340f, Theme.WaterBright), Rays(), DecorationPicture.Make(out _picture, 230f)),
        Text(out _nameText, Theme.Heading).OneLine(),
        Space(Theme.SmallGap),
        Sliding(PrimaryButton(out _continueButton, Loc.T("Continue", "IDS_CONTINUE")).Named("ContinueButton")));

    static Node Rays()
    {
        var rays = Picture(out var image, 340f, IconSprite("rays"));
        image.Color = Theme.Gold.WithAlpha(0.55f);
        // The turn ends at -360 degrees, which looks the same as 0, so the loop shows no jump.
        return rays.With(new ClipPlayer(new Clip("Turn", 60f, loops: true).Rotation(rays, Curve.Linear((0f, 0f), (1f, -360f)))));
    }
}
