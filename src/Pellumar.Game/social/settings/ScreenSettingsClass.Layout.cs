/*
 * Lays out the settings page and fills the fields that the rest of ScreenSettingsClass works with.
 * Build returns the whole tree as one expression, whose out arguments set the switches and
 * buttons. Initialise and InitialiseAccounts attach handlers to them and so depend on Build having
 * run.
 */
namespace Pellumar.Game.Social;

public sealed partial class ScreenSettingsClass
{
    CustomToggleButton _soundToggle = null!;
    CustomToggleButton _musicToggle = null!;
    CustomToggleButton _facebookToggle = null!;
    CustomToggleButton _gameSocialPlatformToggle = null!;
    CustomToggleButton _pondEffectToggle = null!;
    CustomToggleButton _childSafeAdsToggle = null!;
    /// <summary>
    /// The whole row, held apart from its switch so that Initialise can hide the label along with
    /// it.
    /// </summary>
    Node _pondEffectSection = null!;
    Button _restoreButton = null!;
    Button _resetCacheButton = null!;
    Button _buildInfoButton = null!;

    /// <summary>
    /// The label in the last button starts empty. ScreenSettingsBuildInfoClass, attached to that
    /// button, writes into the first Label below it, so a label placed ahead of this one in the row
    /// would receive the version and id instead.
    /// </summary>
    protected override Node Build() => Page(
        Header(),
        Scrolling(out _, Column(
            Section(
                Loc.T("Audio", "IDS_SETTINGS_AUDIO"),
                Row(
                    2f * Theme.Gap,
                    CustomToggleButton.MakeRow(out _soundToggle, "SoundSwitch", Loc.T("Sound", "IDS_SETTINGS_SOUND")).Flexible(),
                    CustomToggleButton.MakeRow(out _musicToggle, "MusicSwitch", Loc.T("Music", "IDS_SETTINGS_MUSIC")).Flexible())),
            Section(
                Loc.T("Social Accounts", "IDS_SOCIAL_ACCOUNTS"),
                AccountSwitches.Social(out _facebookToggle),
                AccountSwitches.Games(out _gameSocialPlatformToggle)),
            Section(
                Loc.T("Miscellaneous", "IDS_MISCELLANEOUS"),
                CustomToggleButton.MakeRow(out _pondEffectToggle, "PondEffectSwitch", Loc.T("Pond Effects", "IDS_POND_EFFECTS")).As(out _pondEffectSection),
                CustomToggleButton.MakeRow(out _childSafeAdsToggle, "KidSafeSwitch", Loc.T("Request Kid-Safe Ads", "IDS_SETTINGS_CHILD_SAFE_ADS")),
                Row(
                    QuietButton(out _restoreButton, Loc.T("Restore Game", "IDS_RESTORE_GAME")).Named("RestoreButton").Flexible(),
                    QuietButton(out _resetCacheButton, Loc.T("Clear Cache", "IDS_SETTINGS_CLEAR_CACHE")).Named("ClearCacheButton").Flexible())),
            Text(Loc.T("Tap to copy the player ID below and paste it somewhere safe.", "IDS_BUILD_INFO_WARNING_LABEL"), Theme.Caption),
            Pressable(
                    out _buildInfoButton,
                    PlateStyle.Field,
                    Row(Text("", Theme.Caption).OneLine().Literal().Flexible(), Glyph("copy", 22f, Theme.Mist)).Padded(Theme.Gap))
                .Named("BuildInfoButton").With(new ScreenSettingsBuildInfoClass()))));

    /// <summary>
    /// The heading is placed first and the rows follow in the order given, all on one panel, so a
    /// new setting needs only another argument in Build.
    /// </summary>
    static Node Section(string heading, params ReadOnlySpan<Node> rows) =>
        Column(Theme.SmallGap, Text(heading, Theme.Strong.In(Theme.Gold)).Aligned(Alignment.Left))
            .With(rows).Padded(new Padding(Theme.Padding, 14f)).On(PlateStyle.Panel);
}
