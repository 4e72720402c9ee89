/*
 * Lays out the profile screen and hands its controls to the rest of the class: as Build makes the
 * tree, its out arguments and the As call store each control in a field. A panel holds the
 * preview, the nickname and an error line, a second holds the three option strips, and the two
 * buttons come last. Build itself attaches no handlers to the buttons and hides neither of them,
 * nor the nickname section.
 */
using static Pellumar.Game.Social.ListCollectionProfileColorClass;

namespace Pellumar.Game.Social;

public sealed partial class ScreenTVGProfileClass
{
    /// <summary>
    /// This field and those below are null until Build has run, whatever their types say, so
    /// nothing may use them earlier.
    /// </summary>
    Label _titleText = null!;
    ProfilePicture _preview = null!;
    Node _createSection = null!;
    TextField _nicknameField = null!;
    Label _nicknameText = null!;
    /// <summary>
    /// Also decides whether a new profile is sent: OnCreateBtnTapped writes the validation result
    /// here and saves only when it is empty. A refused nickname is shown here too while the screen
    /// is live.
    /// </summary>
    Label _errorText = null!;
    /// <summary>
    /// Each strip keeps its own LastSelected, so a choice in one leaves the other two as they are.
    /// </summary>
    ListCollectionProfilePatternClass _patternStrip = null!;
    ListCollectionProfileColorClass _baseStrip = null!;
    ListCollectionProfileColorClass _spotStrip = null!;
    RipplingButtonClass _createButton = null!;
    RipplingButtonClass _saveButton = null!;

    protected override Node Build() => Page(
        Header(),
        Column(
            8f,
            Row(
                Theme.Padding,
                Box(180f, 172f, Glow(290f, 290f, Theme.Teal.WithAlpha(0.45f)), ProfilePicture.Make(out _preview, 172f)),
                Column(
                    Theme.SmallGap,
                    Text(out _titleText, Theme.Heading.In(Theme.Gold)).OneLine().Aligned(Alignment.Left),
                    Divider(),
                    Text(Loc.T("Nickname", "IDS_PROFILE_CHOOSE_NICKNAME"), Theme.Secondary).Aligned(Alignment.Left),
                    Text(out _nicknameText, Theme.Title).OneLine().Literal().Aligned(Alignment.Left),
                    Column(
                        Theme.SmallGap,
                        Field(out _nicknameField, Loc.T("nickname", "IDS_PROFILE_NICKNAME_PLACEHOLDER")).Named("NicknameField"),
                        Text(Loc.T("Choose wisely, you cannot change your nickname later!", "IDS_PROFILE_NICKNAME_ONE_TIME_WARNING"), Theme.Caption)
                            .Aligned(Alignment.Left)).As(out _createSection)).Flexible()),
            Text(out _errorText, Theme.Strong.In(Theme.Coral)).OneLine().Sized(0f, 22f))
            .Padded(new Padding(Theme.Padding, Theme.Gap)).On(PlateStyle.Panel).Aligned(Alignment.Centre).Flexible(),
        Column(
            8f,
            Choices(Loc.T("Choose a Pattern", "IDS_PROFILE_CHOOSE_PATTERN"), ProfileStrip.Make(new(), out _patternStrip)),
            Choices(Loc.T("Primary color", "IDS_PROFILE_CHOOSE_BASE"), ProfileStrip.Make(new(eColorType.Base), out _baseStrip)),
            Choices(Loc.T("Secondary color", "IDS_PROFILE_CHOOSE_SPOT"), ProfileStrip.Make(new(eColorType.Spot), out _spotStrip)))
            .Padded(Theme.Gap).On(PlateStyle.Panel),
        PrimaryButton(out _createButton, Loc.T("Create", "IDS_ACTION_CREATE")).Named("CreateButton"),
        PrimaryButton(out _saveButton, Loc.T("Save", "IDS_ACTION_SAVE")).Named("SaveButton"));

    /// <summary>
    /// The node passed in is the masked, scrolling viewport that ProfileStrip.Make returns; the
    /// strip component itself reaches its field through the out argument.
    /// </summary>
    static Node Choices(string caption, Node strip) => Column(4f, Text(caption, Theme.Secondary).OneLine(), strip.On(PlateStyle.Track));
}
