using State = Pellumar.Game.Social.CallableInterstitial.InterstitialState;

namespace Pellumar.Game.Shell;

/// <summary>Gives Escape one meaning: it answers the top alert, closes the top popup or announcement, or goes back a screen.</summary>
public sealed class AndroidBackButtonHandler : Component
{
    static AndroidBackButtonHandler() => GameStatics.OnReset(() => (IsWaitingForServer, IsInputEnabled) = (false, true));

    public static bool IsWaitingForServer { get; set; }
    public static bool IsInputEnabled { get; set; } = true;

    static Node? TopOfAlertCanvas =>
        ScreenLoadingClass.Obj is not null && ScreenLoadingClass.LoadingScreenCanvas.Node.Children is [.., var top]
            ? top
            : GameController.Obj?.AlertCanvas.Node.Children.LastOrDefault();

    public static void AndroidBackButtonPressed()
    {
        // The sign-in dialog may lie over a waiting alert.
        if (TopOfAlertCanvas?.Get<SignInDialog>() is { } signIn)
        {
            signIn.Cancel();
            return;
        }
        if (IsWaitingForServer || !IsInputEnabled)
            return;

        var navigator = GameController.Obj?.screenNavigator;
        if (TopOfAlertCanvas is { } top)
        {
            // Something on the alert canvas that is no alert leaves the key to the screen.
            if (top.Get<AlertClass>() is { } alert)
                Answer(alert);
            else
                GoBack(navigator);
        }
        else if (FullScreenAd.Showing is { } ad)
            ad.Close();
        else if (navigator?.activeScreen is PopupBaseClass popup)
            popup.CloseButton?.TriggerWithoutRippleEffect();
        else if (CallableInterstitial.Obj is { State: State.HasFadedInFully } announcement)
            announcement.CloseButtonTriggeredHandler();
        else if (CallableInterstitial.Obj?.State is not (State.IsFadingIn or State.IsFadingOut))
            GoBack(navigator);
    }

    protected override void OnFrame()
    {
        if (Input.KeyPressed(Key.Escape))
            AndroidBackButtonPressed();
    }

    static void GoBack(ScreenNavigator? navigator)
    {
        if (ScreenLoadingClass.Obj is null)
            navigator?.ProcessAndroidBackButtonPress();
    }

    // One button is pressed whether or not it is the default; of several, the defaults are, and the alert goes either way.
    static void Answer(AlertClass alert)
    {
        if (alert.NumButtons == 1)
        {
            alert.GetButton(0)!.Invoke();
            return;
        }
        for (int i = 0; i < alert.NumButtons; i++)
        {
            if (alert.GetButton(i) is { BackButtonDefault: true } button)
                button.Invoke();
        }
        alert.Destroy();
    }
}
