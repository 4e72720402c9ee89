/*
 * Signs the player in to an account service or creates an account, and reports the outcome to one
 * callback. Open builds the nodes and attaches the dialog; Submit checks the input locally, then
 * sends it, and Answered either remembers the account and closes or shows the reason and lets the
 * player try again. Cancel and success both end in Close, which restarts game time and passes on
 * the profile, or null when cancelled.
 */
namespace Pellumar.Game.Social;

/// <summary>Asks for the name and passphrase of a Pellumar account, or makes one.</summary>
public sealed partial class SignInDialog : Component
{
    readonly AccountService _service;
    readonly Action<FBProfileClass?> _closed;

    SignInDialog(AccountService service, Action<FBProfileClass?> closed) => (_service, _closed) = (service, closed);

    bool IsCreating => _createTab.IsOn;

    /// <param name="closed">Gets who signed in, or none when the player cancelled.</param>
    public static void Open(AccountService service, Action<FBProfileClass?> closed)
    {
        var dialog = new SignInDialog(service, closed);
        GameController.Obj.AlertCanvas.Node.AddChild(dialog.Build().With(dialog));
    }

    public void Cancel() => Close(null);

    // Game time stands still meanwhile, so that no time-out cuts the typing short.
    protected override void OnCreated()
    {
        Time.Scale = 0f;
        // Quitting counts as cancelling, so the caller still gets its answer. Close removes this
        // handler again.
        Stage.Service<AppLifecycle>().Quitting += Cancel;
        _cancelButton.Clicked += Cancel;
        _submitButton.Clicked += Submit;
        _createTab.Changed += _ => ShowMode();
        _nameField.Submitted += _ => _passphraseField.Focus();
        // Enter moves on to the repeat field when creating, and submits at once when signing in,
        // where that field is hidden.
        _passphraseField.Submitted += _ => (IsCreating ? (Action)_repeatField.Focus : Submit)();
        _repeatField.Submitted += _ => Submit();

        _nameField.CharacterLimit = SignInRules.MaxNameLength;
        _passphraseField.CharacterLimit = _repeatField.CharacterLimit = SignInRules.MaxPassphraseLength;
        _passphraseField.IsPassword = _repeatField.IsPassword = true;
        // Offers the name remembered by the other service, so a player signed in there need not
        // type it again; OnStart then puts the focus on the passphrase.
        _nameField.Text = (_service == AccountService.Social ? AccountService.Games : AccountService.Social).Name;
        ShowMode();
    }

    protected override void OnStart() => (_nameField.Text == "" ? _nameField : _passphraseField).Focus();

    /// <summary>
    /// Takes both the faults that Submit finds and the results that the server sends, so the two
    /// share these codes. An unlisted result reads as a connection problem.
    /// </summary>
    static string Explain(string result) => result switch
    {
        "badName" => Loc.T("A name has 3 to 24 letters or digits, and is polite.", "IDS_SIGN_IN_BAD_NAME"),
        "badPassphrase" => Loc.T("A passphrase has at least 8 characters.", "IDS_SIGN_IN_BAD_PASSPHRASE"),
        "mismatch" => Loc.T("The two passphrases are not the same.", "IDS_SIGN_IN_MISMATCH"),
        "nameTaken" => Loc.T("That name is taken.", "IDS_SIGN_IN_NAME_TAKEN"),
        "wrongNameOrPassphrase" => Loc.T("The name or the passphrase is wrong.", "IDS_SIGN_IN_WRONG"),
        "tooManyAttempts" => Loc.T("Too many attempts. Please wait five minutes.", "IDS_SIGN_IN_TOO_MANY"),
        _ => SocialAlerts.ConnectionRetry,
    };

    void ShowMode()
    {
        _repeatField.Node.Active = IsCreating;
        _submitButton.Caption().Text = IsCreating ? Loc.T("Create", "IDS_ACTION_CREATE") : Loc.T("Sign in", "IDS_SIGN_IN");
        _hint.Color = Theme.Mist;
        _hint.Text = IsCreating ? Loc.T("Keep your passphrase safe: it cannot be recovered.", "IDS_SIGN_IN_KEEP_SAFE") : "";
    }

    void Submit()
    {
        // Enter in a field gets here without the button, so the button's state is checked to keep
        // a second request from starting before the first is answered.
        if (!_submitButton.Interactable)
            return;

        // The name loses spaces at its ends, while the passphrase is taken exactly as typed.
        var (name, passphrase) = (_nameField.Text.Trim(), _passphraseField.Text);
        // The first fault wins: a bad name hides a bad passphrase, and the repeat is compared only
        // when creating.
        string? fault = !SignInRules.IsValidName(name) ? "badName"
            : !SignInRules.IsValidPassphrase(passphrase) ? "badPassphrase"
            : IsCreating && passphrase != _repeatField.Text ? "mismatch"
            : null;
        if (fault is not null)
        {
            Complain(fault);
            return;
        }

        _submitButton.Interactable = false;
        _service.Ask(IsCreating ? "create" : "sign-in", Answered, ("name", name), ("passphrase", passphrase));
    }

    void Answered(JsonView answer)
    {
        bool signedIn = answer["result"].Text == AccountService.Ok;
        if (IsDestroyed)
        {
            // The player cancelled while the request was under way.
            if (signedIn && !_service.IsRemembered)
                _service.Ask("sign-out", null);
        }
        else if (signedIn)
        {
            // The account is remembered before Close, so the callback already finds the service
            // signed in.
            _service.Remember(answer["name"].Text);
            Close(FBProfileClass.FromJson(answer));
        }
        else
        {
            _submitButton.Interactable = true;
            Complain(answer["result"].Text);
        }
    }

    void Complain(string result) => (_hint.Text, _hint.Color) = (Explain(result), Theme.Coral);

    void Close(FBProfileClass? who)
    {
        // An inactive node means that the dialog has closed already, so the callback runs only
        // once.
        if (!Node.Active)
            return;
        Stage.Service<AppLifecycle>().Quitting -= Cancel;
        Node.Hidden().Destroy();
        Time.Scale = 1f;
        _closed(who);
    }
}
