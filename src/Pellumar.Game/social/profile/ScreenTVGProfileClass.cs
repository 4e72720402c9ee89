using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>Where the player chooses a nickname, once, and an icon, as often as they like.</summary>
public sealed partial class ScreenTVGProfileClass : ScreenPanelBaseClass
{
    Choice _current;
    Choice _initial;
    bool _hasFinishedCreatingAllOptions;
    Routine? _reveal;

    static GameClass Shell => GameClass.Obj;
    static UserProfileClass Profile => Shell.GameData.PlayerProfile;

    /// <summary>The first rule that the nickname breaks, as a message; empty when it passes.</summary>
    public static string ValidateNicknameSyntax(string inNickname, bool inTestBannedWords) => Nicknames.Check(inNickname, inTestBannedWords) switch
    {
        NicknameFault.WhiteSpace => Loc.T("This nickname contains spaces. Whitespaces are not allowed.", "IDS_NICKNAME_INVALID_WHITESPACE"),
        NicknameFault.Length => Loc.T("Nickname must be 5-16 characters long.", "IDS_NICKNAME_INVALID_LENGTH"),
        NicknameFault.NotLetters => Loc.T("This nickname contains invalid characters.", "IDS_NICKNAME_INVALID_CHARACTERS"),
        NicknameFault.Banned => NotAvailable,
        _ => "",
    };

    public static char OnNicknameValidateInput(char inTyped) => char.IsLetter(inTyped) ? inTyped : '\0';

    public override void Initialise()
    {
        _headerTitle = Loc.T("Friends", "IDS_FRIENDS");
        base.Initialise();
        _patternStrip.Initialise();
        _baseStrip.Initialise();
        _spotStrip.Initialise();
        _patternStrip.OnProfilePatternSelected += index => UpdateProfilePreview(_current with { Pattern = index });
        _baseStrip.OnProfileColorSelected += index => UpdateProfilePreview(_current with { Base = index });
        _spotStrip.OnProfileColorSelected += index => UpdateProfilePreview(_current with { Spot = index });
        _createButton.RippleEndEvent = OnCreateBtnTapped;
        _saveButton.RippleEndEvent = OnSaveBtnTapped;
        _nicknameField.Filter = OnNicknameValidateInput;
        _nicknameField.Changed += _ => _errorText.Text = "";
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        _reveal?.Stop();
        if (!inActive)
            return;

        bool creating = string.IsNullOrEmpty(Profile.Nickname);
        _titleText.Text = creating ? Loc.T("Create your Profile", "IDS_PROFILE_CREATE_TITLE") : Loc.T("Edit your Profile", "IDS_PROFILE_EDIT_TITLE");
        _createSection.Active = _createButton.Node.Active = _errorText.Node.Active = creating;
        _nicknameText.Node.Active = _saveButton.Node.Active = !creating;
        _nicknameText.Text = Profile.Nickname ?? "";
        _errorText.Text = "";

        _initial = Profile.ProfilePatternId < 0
            ? new Choice(AwayFromEnds(_patternStrip, 2), AwayFromEnds(_baseStrip, 3), AwayFromEnds(_spotStrip, 3))
            : new Choice(
                Shell.GetProfilePatternDisplayIndex(Profile.ProfilePatternId),
                Shell.GetProfileBaseColorDisplayIndex(Profile.ProfileBaseHexCol ?? ""),
                Shell.GetProfileSpotColorDisplayIndex(Profile.ProfileSpotHexCol ?? ""));
        UpdateProfilePreview(_initial);
        _reveal = StartRoutine(CreateAndShowAllOptions());
    }

    public override void BackButtonTriggeredHandler()
    {
        if (_current == _initial)
        {
            GoBack();
            return;
        }

        AlertManager.ShowAlertYesNo(
            Loc.T("You have unsaved changes. Do you want to abandon your changes?", "IDS_PROFILE_UNSAVED_MESSAGE"),
            Loc.T("Unsaved Changes!", "IDS_PROFILE_UNSAVED_TITLE"), Kind.ALERT_INFO, GoBack);
    }

    public void GoBack() => Navigator.RemoveInternal(this, false);

    static int AwayFromEnds(ProfileStrip strip, int margin) => strip.Count > 2 * margin ? Rng.Range(margin, strip.Count - margin) : 0;

    // Each strip grows outwards from its chosen option, a pair at a time.
    IEnumerator<Wait> CreateAndShowAllOptions()
    {
        (ProfileStrip Strip, Func<int, bool> Add, int Index)[] chosen =
        [
            (_patternStrip, _patternStrip.AddPatternByDisplayIndex, _current.Pattern),
            (_baseStrip, _baseStrip.AddColorByDisplayIndex, _current.Base),
            (_spotStrip, _spotStrip.AddColorByDisplayIndex, _current.Spot),
        ];
        foreach (var (strip, add, index) in chosen)
        {
            add(index);
            strip.ShowList(0f);
            strip.SetToDisplayIndex(index);
        }

        for (int offset = 1; !_hasFinishedCreatingAllOptions; offset++)
        {
            bool grew = false;
            foreach (var (_, add, index) in chosen)
            {
                yield return Wait.Frame;
                grew |= add(index + offset) | add(index - offset);
            }
            _hasFinishedCreatingAllOptions = !grew;
        }
    }

    void UpdateProfilePreview(Choice choice)
    {
        _current = choice;
        _preview.SetProfileImage(choice.PatternId, choice.BaseHex, choice.SpotHex);
    }

    /// <summary>An icon, as display indices in the three strips.</summary>
    readonly record struct Choice(int Pattern, int Base, int Spot)
    {
        public int PatternId => Shell.GetProfilePatternIndex(Pattern);
        public string BaseHex => Shell.GetProfileBaseHexColor(Base, false);
        public string SpotHex => Shell.GetProfileSpotHexColor(Spot, false);
    }
}
