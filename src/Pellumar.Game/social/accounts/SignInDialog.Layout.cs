/*
 * Builds the sign-in dialog with its two tabs, three text fields, hint line and buttons, and hands
 * the controls out into fields, which OnCreated then hooks up, so Build has to run before the
 * component is attached.
 */
namespace Pellumar.Game.Social;

public sealed partial class SignInDialog
{
    /// <summary>
    /// Its state alone tells the two modes apart: IsCreating reads it, and a change runs ShowMode.
    /// </summary>
    Toggle _createTab = null!;
    TextField _nameField = null!;
    TextField _passphraseField = null!;
    TextField _repeatField = null!;
    Label _hint = null!;
    Button _cancelButton = null!;
    /// <summary>
    /// Built without a caption, since ShowMode writes the one that fits the mode. Submit also uses
    /// its Interactable state as the mark that a request is under way.
    /// </summary>
    Button _submitButton = null!;

    Node Build()
    {
        var tabs = Row(Theme.SmallGap).With(new ToggleGroup(), out var group).With(
            Tab(out var signInTab, Loc.T("Sign in", "IDS_SIGN_IN"), group).Named("SignInTab"),
            Tab(out _createTab, Loc.T("New account", "IDS_SIGN_IN_NEW_ACCOUNT"), group).Named("NewAccountTab"));
        // Signing in is the starting mode, so the repeat field is hidden when OnCreated first
        // calls ShowMode.
        signInTab.IsOn = true;
        return AlertFrame.Make(
            "SignInDialog",
            Box(0f, 72f, Glow(200f, 140f, Theme.Teal.WithAlpha(0.35f)), Icon("icon-account", 72f)),
            Text(Loc.T("Pellumar account", "IDS_SETTINGS_ACCOUNT"), Theme.Title),
            Text(
                Loc.T("This account exists only on this Pellumar server. Never enter the password of another service.", "IDS_SIGN_IN_ABOUT"),
                Theme.Secondary),
            tabs,
            Field(out _nameField, Loc.T("Name", "IDS_SIGN_IN_NAME")).Named("NameField"),
            Field(out _passphraseField, Loc.T("Passphrase", "IDS_SIGN_IN_PASSPHRASE")).Named("PassphraseField"),
            Field(out _repeatField, Loc.T("Repeat the passphrase", "IDS_SIGN_IN_REPEAT")).Named("RepeatField"),
            Text(out _hint, Theme.Caption).Sized(0f, 36f),
            Row(
                QuietButton(out _cancelButton, Loc.T("Cancel", "IDS_CANCEL")).Named("CancelButton").Flexible(),
                PrimaryButton(out _submitButton).Named("SubmitButton").Flexible()));
    }
}
