/*
 * Builds a message box from a text, a type and its buttons, and puts it on the canvas in use. The
 * Ok, Yes/No and Ok/Cancel variants only choose the buttons and go through ShowAlert, which plays
 * the error sound, fills in a title, attaches the alert and then raises OnAlertWithButtonShown.
 * The caller gets the alert back at once; what a choice does is carried by the buttons' handlers.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Ui;

/// <summary>The game's modal message boxes. Callers pass texts that are already translated.</summary>
public static partial class AlertManager
{
    public const string QJ_ALERT_AB_NAME = "qjalertprefabs";

    public static event EventHandler? OnAlertWithButtonShown;

    /// <summary>With no title, the alert takes its type's own.</summary>
    public static AlertClass ShowAlert(string inMessage, string? inTitle, Kind inType, params ButtonSpecifier[] inButtonSpecifier)
    {
        if (inType is Kind.ALERT_ERROR or Kind.ALERT_STOP or Kind.ALERT_WARNING)
            AudioClass.Play("Vael_UI_Error");

        // An empty title is kept as it is; only null takes the default. While a loading screen
        // exists the alert goes on that screen's canvas, otherwise on the game's own.
        var alert = AlertClass.Make(inMessage, inTitle ?? DefaultTitle(inType), inType, inButtonSpecifier);
        (ScreenLoadingClass.Obj is null ? GameController.Obj.AlertCanvas : ScreenLoadingClass.LoadingScreenCanvas).Node.AddChild(alert.Node);
        // Raised once the alert is on its canvas, and also when it has no buttons. A reset drops
        // the subscribers.
        OnAlertWithButtonShown?.Invoke(null, EventArgs.Empty);
        return alert;
    }

    public static AlertClass ShowAlertOk(string inMessage, string? inTitle, Kind inType, Action? inOkButtonHandler = null) =>
        ShowAlert(inMessage, inTitle, inType, Ok(inOkButtonHandler));

    /// <summary>
    /// The back key presses No, so backing out does not confirm.
    /// </summary>
    public static AlertClass ShowAlertYesNo(
        string inMessage, string? inTitle, Kind inType, Action? inYesButtonHandler, Action? inNoButtonHandler = null) =>
        ShowAlert(inMessage, inTitle, inType,
            new ButtonSpecifier(Loc.T("No", "IDS_NO"), inNoButtonHandler, BackButtonDefault: true),
            new ButtonSpecifier(Loc.T("Yes", "IDS_YES"), inYesButtonHandler));

    public static AlertClass ShowAlertOkCancel(
        string inMessage, string? inTitle, Kind inType, Action? inOkButtonHandler, Action? inCancelButtonHandler = null) =>
        ShowAlert(inMessage, inTitle, inType,
            new ButtonSpecifier(Loc.T("Cancel", "IDS_CANCEL"), inCancelButtonHandler, BackButtonDefault: true),
            Ok(inOkButtonHandler));

    static ButtonSpecifier Ok(Action? handler) => new(Loc.T("Ok", "IDS_OK"), handler);

    static string DefaultTitle(Kind type) => type switch
    {
        Kind.ALERT_ERROR => Loc.T("Error", "IDS_ALERT_ERROR"),
        Kind.ALERT_STOP => Loc.T("Stop", "IDS_ALERT_STOP"),
        Kind.ALERT_WARNING => Loc.T("Warning", "IDS_ALERT_WARNING"),
        Kind.ALERT_INFO => Loc.T("Information", "IDS_ALERT_INFO"),
        Kind.ALERT_SUCCESS => Loc.T("Success", "IDS_ALERT_SUCCESS"),
        _ => "",
    };
}
