/*
 * Lays out the account popup as a header, a picture, an explanation and two sign-in switches, and
 * hands the picture and switches out into fields, so Build must have run before Initialise hooks
 * the switches and Show picks the sprite.
 */
namespace Pellumar.Game.Social;

public sealed partial class PopupAccountLoginClass
{
    Image _picture = null!;
    CustomToggleButton _facebookToggle = null!;
    CustomToggleButton _gameServicesToggle = null!;

    protected override Node Build() => Dialog(
        PopupHeader(),
        Box(0f, 150f, Glow(340f, 220f, Theme.Teal.WithAlpha(0.35f)), Picture(out _picture, 140f)),
        Text(
            Loc.T("Sign in with a Pellumar account to save your progress. You can restore it if you lose your game.", "IDS_LOGIN_POPUP_INFO"),
            Theme.Body with { Size = 18f }),
        Space(2f),
        Column(
            Text(Loc.T("Social Accounts", "IDS_SOCIAL_ACCOUNTS"), Theme.Strong.In(Theme.Gold)).Aligned(Alignment.Left),
            AccountSwitches.Social(out _facebookToggle),
            AccountSwitches.Games(out _gameServicesToggle)).Padded(Theme.Padding).On(PlateStyle.Well));
}
