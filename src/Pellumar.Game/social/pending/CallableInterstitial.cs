/*
 * Reports an interstitial that stays idle: a try to show one returns false, and loading, moving or
 * closing one changes no state.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class CallableInterstitial
{
    public enum InterstitialState { Idle, IsLoading, IsLoaded, IsFadingIn, HasFadedInFully, IsFadingOut }
    public static event EventHandler? OnShow { add { } remove { } }
    /// <summary>
    /// Null at every read, so a caller must check it before using the instance members.
    /// </summary>
    public static CallableInterstitial? Obj => null;
    public InterstitialState State => InterstitialState.Idle;
    public static bool TryShowCallableInterstitial(bool inInstant) => false;
    public void LoadInterstitialData(string inUid, int inContentScaleFactor) { }
    public void MoveInterstitialToMainScene() { }
    public void CloseButtonTriggeredHandler() { }
}
