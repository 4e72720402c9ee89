/*
 * Gives the canvases their sort orders. A higher number lies in front, so alerts at 10 cover
 * popups at 1.
 */
namespace Pellumar.Game.Shell;

/// <summary>The game's canvases from back to front.</summary>
public static class CanvasOrder
{
    public const int Screens = 0;
    public const int Popups = 1;
    public const int NonFishPopups = 2;
    public const int Awakening = 3;
    public const int LoadingScreen = 4;
    public const int Interstitial = 5;
    public const int Ads = 6;
    public const int Alerts = 10;
    public const int LoadingAlerts = 11;
}
