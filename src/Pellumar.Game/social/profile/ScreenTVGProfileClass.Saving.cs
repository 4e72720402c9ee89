using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

// The nickname and the icon travel as actions, and the server's verdict comes with the tick's reply.
public sealed partial class ScreenTVGProfileClass
{
    const float LongestWait = 20f;

    Save? _unanswered;

    static string NotAvailable => Loc.T("Nickname is not available.", "IDS_NICKNAME_NOT_AVAILABLE");
    static string Saved => Loc.T("Your profile has been saved.", "IDS_PROFILE_SAVED_MESSAGE");

    public void OnCreateBtnTapped()
    {
        _errorText.Text = ValidateNicknameSyntax(_nicknameField.Text, true);
        if (_errorText.Text == "")
            SaveProfile(_nicknameField.Text);
    }

    public void OnSaveBtnTapped()
    {
        if ((_current.PatternId, _current.BaseHex, _current.SpotHex) == (Profile.ProfilePatternId, Profile.ProfileBaseHexCol, Profile.ProfileSpotHexCol))
            AlertManager.ShowAlertOk(Saved, Loc.T("Success!", "IDS_PROFILE_SAVED_TITLE"), Kind.ALERT_INFO, GoBack);
        else
            SaveProfile(null);
    }

    /// <returns>False, after telling the player, when the server did not take it.</returns>
    static bool ReadIconVerdict(string verdict, string icon)
    {
        string? fault = verdict.Split('|') switch
        {
            not [_, _] => "Set profile icon server response parts.Length != 2",
            [not "Change", _] => "Set profile icon server response parts[0] is not handled.",
            [_, var word] when !bool.TryParse(word, out bool taken) || !taken => "Set profile icon was not successful. Data provided in unexpected format.",
            _ => null,
        };
        if (fault is null)
            Profile.SetIconFromString(icon);
        else
            SocialAlerts.Failed(fault);
        return fault is null;
    }

    /// <param name="nickname">None when only the icon changes.</param>
    void SaveProfile(string? nickname)
    {
        // Actions that left with some later tick would have their verdict go unread.
        if (!Shell.CanTick)
        {
            SocialAlerts.Oops(SocialAlerts.TryAgain, Kind.ALERT_ERROR);
            return;
        }

        // A save still on its way is waited for again, never sent twice: a second nickname would be refused as a change.
        // An icon chosen since goes after it on its own, or the player would be told that a choice is saved that never left.
        string icon = Wire.Join('^', _current.PatternId, _current.BaseHex, _current.SpotHex);
        if (_unanswered is { } unanswered && Shell.ServerPhp.IsQueued(unanswered.Tick))
        {
            if (unanswered.Icon == icon)
            {
                AwaitVerdict(unanswered);
                return;
            }
            if (unanswered.Nickname is not null)
                nickname = null;
        }

        if (nickname is not null)
            Shell.GameData.CurrentSession.AddAction("SET_PROFILE_NAME|" + Base64.encode_nonStandard(nickname));
        Shell.GameData.CurrentSession.AddAction("SET_PROFILE_ICON|" + icon);
        if (Shell.CommunicationsTickHandler() is not { } tick)
            return;

        var save = _unanswered = new Save(tick, nickname, icon);
        tick.ServerResponseForQueuedMessage += (_, reply) => Answered(save, reply.data);
        AwaitVerdict(save);
    }

    // The tick stays queued after the time-out, and its verdict is read whenever it comes.
    void AwaitVerdict(Save save)
    {
        ServerWait.Replace(ref save.Wait, AlertManager.ShowWaitingForServerAlert(
            save.Nickname is null ? Loc.T("Editing profile...", "IDS_PROFILE_EDITING") : Loc.T("Creating profile...", "IDS_PROFILE_CREATING"),
            () =>
            {
                // The choice is on its way, so leaving abandons nothing.
                _initial = _current;
                AlertManager.ShowAlertOk(
                    Loc.T("There is no connection to the Server at the moment. Your profile will be saved as soon as we get a connection again.",
                        "IDS_PROFILE_NO_CONNECTION"),
                    null, Kind.ALERT_INFO);
            },
            LongestWait));
    }

    void Answered(Save save, URLVariables reply)
    {
        if (_unanswered == save)
            _unanswered = null;
        save.Wait?.End();

        string? nickname = save.Nickname;
        bool named = nickname is not null && ReadNameVerdict(reply.getSingleValue("SET_PROFILE_NAME"), nickname);
        string? iconVerdict = reply.getSingleValue("SET_PROFILE_ICON");
        if (!Shell.GameData.DataLoaded || (iconVerdict is not null && !ReadIconVerdict(iconVerdict, save.Icon)))
            return;

        if (named)
            AlertManager.ShowAlertOk(Loc.T("Your profile has been created.", "IDS_PROFILE_CREATED_MESSAGE"), SocialAlerts.Success, Kind.ALERT_INFO, GoBackIfShown);
        else if (nickname is null && iconVerdict is not null)
            AlertManager.ShowAlertOk(Saved, SocialAlerts.Success, Kind.ALERT_INFO, GoBackIfShown);
    }

    // A verdict may come once the player has left.
    void GoBackIfShown()
    {
        if (IsLive)
            GoBack();
    }

    bool ReadNameVerdict(string? verdict, string nickname)
    {
        switch (verdict?.Split('|'))
        {
            case null:
                SocialAlerts.Failed("Server failed to return SET_PROFILE_NAME response values.");
                return false;
            case ["Change", _]:
                GameClass.HandleError("Sorry, you can't change your profile name once it has been created.", false);
                return false;
            case ["Create", var word] when bool.TryParse(word, out bool taken):
                if (taken)
                    Profile.Nickname = nickname;
                else if (IsLive)
                    _errorText.Text = NotAvailable;
                else
                    SocialAlerts.Oops(NotAvailable, Kind.ALERT_INFO);
                return taken;
            case [not "Create", _]:
                return false;
            default:
                SocialAlerts.Failed("Set profile name server response parts[0] is not handled.");
                return false;
        }
    }

    /// <summary>A save whose tick has left, and whether the player still waits for its verdict.</summary>
    sealed class Save(QueuedServerMessageClass tick, string? nickname, string icon)
    {
        public QueuedServerMessageClass Tick => tick;

        public string Icon => icon;

        /// <summary>None when only the icon changes.</summary>
        public string? Nickname => nickname;

        /// <summary>The player's latest wait for its verdict, open until the verdict or the time-out.</summary>
        public ServerWait? Wait;
    }
}
