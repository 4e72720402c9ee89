using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>The alerts and texts that the friends, profile and account screens share.</summary>
static class SocialAlerts
{
    public static string ConnectionRetry =>
        Loc.T("Cannot connect to game server. Please check your internet connection and retry.", "IDS_CONNECTION_RETRY");

    public static string TryAgain => Loc.T("An error occured. Please try again.", "IDS_GENERIC_ERROR_TRY_AGAIN");
    public static string Success => Loc.T("Success!", "IDS_SUCCESS");

    public static bool IsReachable => Stage.Service<IReachability>().IsReachable;

    public static void Oops(string message, Kind kind, Action? ok = null) => AlertManager.ShowAlertOk(message, Loc.T("Oops!", "IDS_OOPS"), kind, ok);

    /// <summary>Tells the player that it went wrong, and the server why.</summary>
    public static void Failed(string report, string? message = null)
    {
        GameClass.HandleError(report, true);
        Oops(message ?? TryAgain, Kind.ALERT_ERROR);
    }
}
