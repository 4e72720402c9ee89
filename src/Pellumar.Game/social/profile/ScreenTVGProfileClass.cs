/*
 * Runs the profile screen, where a player without a nickname creates a profile and one with a
 * nickname changes only the icon. Initialise wires up the strips, buttons and nickname field;
 * SetActive then picks the create or edit layout, works out the starting icon and starts the
 * routine that fills the strips. A choice in a strip goes through UpdateProfilePreview, which
 * replaces _current and redraws the preview. The back button compares _current with _initial to
 * see whether anything would be lost.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>Where the player chooses a nickname, once, and an icon, as often as they like.</summary>
public sealed partial class ScreenTVGProfileClass : ScreenPanelBaseClass
{
    Choice _current;
    /// <summary>
    /// Set on each activation and compared by value with _current, so choosing another icon and
    /// then returning to the first counts as no change.
    /// </summary>
    Choice _initial;
    /// <summary>
    /// An interrupted routine leaves this false, so the next activation goes through the growing
    /// again.
    /// </summary>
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

    /// <summary>
    /// Judges one character at a time: 'é' passes, because char.IsLetter covers letters of all
    /// scripts, while '7' becomes '\0'. Length and banned words need the whole name and are left to
    /// ValidateNicknameSyntax.
    /// </summary>
    public static char OnNicknameValidateInput(char inTyped) => char.IsLetter(inTyped) ? inTyped : '\0';

    public override void Initialise()
    {
        _headerTitle = Loc.T("Friends", "IDS_FRIENDS");
        base.Initialise();
        _patternStrip.Initialise();
        _baseStrip.Initialise();
        _spotStrip.Initialise();
        // Each strip replaces only its own index, and the other two are copied from _current, so
        // the strips can be used in any order.
        _patternStrip.OnProfileOptionSelected += index => UpdateProfilePreview(_current with { Pattern = index });
        _baseStrip.OnProfileOptionSelected += index => UpdateProfilePreview(_current with { Base = index });
        _spotStrip.OnProfileOptionSelected += index => UpdateProfilePreview(_current with { Spot = index });
        _createButton.RippleEndEvent = OnCreateBtnTapped;
        _saveButton.RippleEndEvent = OnSaveBtnTapped;
        _nicknameField.Filter = OnNicknameValidateInput;
        _nicknameField.Changed += _ => _errorText.Text = "";
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
        {
            StopListReveal();
            return;
        }

        bool creating = string.IsNullOrEmpty(Profile.Nickname);
        _titleText.Text = creating ? Loc.T("Create your Profile", "IDS_PROFILE_CREATE_TITLE") : Loc.T("Edit your Profile", "IDS_PROFILE_EDIT_TITLE");
        _createSection.Active = _createButton.Node.Active = _errorText.Node.Active = creating;
        _nicknameText.Node.Active = _saveButton.Node.Active = !creating;
        _nicknameText.Text = Profile.Nickname ?? "";
        _errorText.Text = "";

        // A negative pattern id means that no icon is stored yet, so a random one is drawn.
        // Otherwise the stored id and hex colours are turned into display indices, the form that
        // Choice holds.
        _initial = Profile.ProfilePatternId < 0
            ? new Choice(AwayFromEnds(_patternStrip, 2), AwayFromEnds(_baseStrip, 3), AwayFromEnds(_spotStrip, 3))
            : new Choice(
                Shell.GetProfilePatternDisplayIndex(Profile.ProfilePatternId),
                Shell.GetProfileBaseColorDisplayIndex(Profile.ProfileBaseHexCol ?? ""),
                Shell.GetProfileSpotColorDisplayIndex(Profile.ProfileSpotHexCol ?? ""));
        // Has to come before StartListReveal, whose routine reads _current to know where each
        // strip starts to grow.
        UpdateProfilePreview(_initial);
        StartListReveal();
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

    /// <summary>
    /// Draws from the middle of the strip: ten options and a margin of 3 give Range(3, 7). With 2 *
    /// margin options or fewer that range would be empty or reversed, so the first option is used.
    /// </summary>
    static int AwayFromEnds(ProfileStrip strip, int margin) => strip.Count > 2 * margin ? Rng.Range(margin, strip.Count - margin) : 0;

    public void StartListReveal()
    {
        // Ends an earlier routine first, so that two never fill the same strips side by side.
        StopListReveal();
        _reveal = StartRoutine(CreateAndShowAllOptions());
    }

    public void StopListReveal()
    {
        _reveal?.Stop();
        _reveal = null;
    }

    /// <summary>Fades in every option made so far and chooses the three given ones, bringing each to the middle.</summary>
    public void ShowAllOptions(int inPatternIndex, int inBaseIndex, int inSpotIndex)
    {
        _patternStrip.ShowList(0f);
        _baseStrip.ShowList(0f);
        _spotStrip.ShowList(0f);
        _patternStrip.SetToDisplayIndex(inPatternIndex);
        _baseStrip.SetToDisplayIndex(inBaseIndex);
        _spotStrip.SetToDisplayIndex(inSpotIndex);
    }

    // Each strip grows outwards from its chosen option, a pair at a time, and the waits go once strips run out. It grows
    // from the options chosen when it began, so that a choice made meanwhile leaves no option unmade.
    IEnumerator<Wait> CreateAndShowAllOptions()
    {
        var (pattern, @base, spot) = _current;
        if (_hasFinishedCreatingAllOptions)
        {
            ShowAllOptions(pattern, @base, spot);
            yield break;
        }

        _patternStrip.AddOptionByDisplayIndex(pattern);
        _baseStrip.AddOptionByDisplayIndex(@base);
        _spotStrip.AddOptionByDisplayIndex(spot);
        yield return Wait.Frame;
        ShowAllOptions(pattern, @base, spot);

        // Ends when both sides of all three strips have run out, which makes 2 * 3 = 6. In a strip
        // of ten grown from index 3, offset 4 tries 7 and -1 and Grow returns 1; offset 7 tries 10
        // and -4 and it returns 2.
        for (int offset = 1; ; offset++)
        {
            int exhausted = Grow(_patternStrip.AddOptionByDisplayIndex, pattern, offset);
            yield return Wait.Frame;
            exhausted += Grow(_baseStrip.AddOptionByDisplayIndex, @base, offset);
            if (exhausted < 2)
                yield return Wait.Frame;
            exhausted += Grow(_spotStrip.AddOptionByDisplayIndex, spot, offset);
            if (exhausted == 6)
            {
                _hasFinishedCreatingAllOptions = true;
                yield break;
            }
            // A round takes three frames at first, two once the pattern and base strips have lost
            // two sides between them, and one when four sides in all are gone.
            if (exhausted <= 3)
                yield return Wait.Frame;
        }
    }

    /// <returns>How many of the two sides lie beyond the strip.</returns>
    static int Grow(Func<int, bool> add, int index, int offset) => (add(index + offset) ? 0 : 1) + (add(index - offset) ? 0 : 1);

    void UpdateProfilePreview(Choice choice)
    {
        _current = choice;
        _preview.SetProfileImage(choice.PatternId, choice.BaseHex, choice.SpotHex);
    }

    /// <summary>An icon, as display indices in the three strips.</summary>
    readonly record struct Choice(int Pattern, int Base, int Spot)
    {
        /// <summary>
        /// Strips count in display order while the profile stores an id and hex colours, so these
        /// properties translate on each read; SetActive goes the other way.
        /// </summary>
        public int PatternId => Shell.GetProfilePatternIndex(Pattern);
        public string BaseHex => Shell.GetProfileBaseHexColor(Base, false);
        public string SpotHex => Shell.GetProfileSpotHexColor(Spot, false);
    }
}
