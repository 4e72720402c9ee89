using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Shell;

/// <summary>
/// The device's new id could not be stored, so the next start would make another id, and with it another game. The player
/// hears so once a game has started, in words of its own, and plays on: the store keeps trying to save it meanwhile.
/// </summary>
public static class UnsavedIdAlert
{
    static bool _told;

    static UnsavedIdAlert() => GameStatics.OnReset(() => _told = false);

    public static void ShowIfDue()
    {
        if (_told || PlatformInterfaceClass.Error is null)
            return;
        _told = true;
        Show();
    }

    public static void Show() =>
        AlertManager.ShowAlertOk(
            Loc.T(
                "This device's id could not be saved, so the next start will make another game instead of going on with this one. The game keeps trying while it runs: free some disk space, or let it write to its folder, to keep this game.",
                "IDS_DEVICE_ID_NOT_SAVED"),
            null, Kind.ALERT_WARNING);
}
