namespace Pellumar.Game.Social;

/// <summary>The rows that sign in and out, in the settings and in the account popup.</summary>
static class AccountSwitches
{
    public static Node Social(out CustomToggleButton toggle) =>
        CustomToggleButton.MakeRow(out toggle, "AccountSwitch", Loc.T("Pellumar account", "IDS_SETTINGS_ACCOUNT"), Icon("icon-account", 36f));

    public static Node Games(out CustomToggleButton toggle) => CustomToggleButton.MakeRow(
        out toggle, "ServicesSwitch", Loc.T("Awards and leaderboard", "IDS_SETTINGS_GAME_SERVICES"), Icon("icon-leaderboard", 36f));
}
