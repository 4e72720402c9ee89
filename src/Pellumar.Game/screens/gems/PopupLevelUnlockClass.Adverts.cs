/*
 * OpenAdverts runs when the popup has faded in and CloseAdverts when it starts to hide. If no
 * banner is ready, the first subscribes to OnBannerLoaded and the banner appears on arrival.
 * HideBannerAd undoes both cases and can run twice for one closing, from CloseAdverts and from
 * OnDisabled.
 */
namespace Pellumar.Game.Screens;

// The game's only banner shows over this popup, and closing it may bring an interstitial.
public sealed partial class PopupLevelUnlockClass
{
    const string InterstitialThresholdKey = "DragonPointsNeededToSeeInterstitials";

    static GameClass Game => GameClass.Obj;

    // The popup can also be taken off the stack without being closed, and the banner must not outlive it.
    protected override void OnDisabled() => HideBannerAd();

    static void OpenAdverts()
    {
        if (AdsManager.Obj is not { } ads)
            return;

        if (Game.FlagPayingPlayer)
        {
            ads.BannerDestroy();
        }
        else if (ads.IsBannerAvailable())
        {
            ShowBannerAd();
        }
        else
        {
            // Only a failed load is started again; one still under way is simply awaited.
            if (ads.BannerFailedToLoad())
                ads.BannerLoadAd();
            ads.OnBannerLoaded += AdLoadedHandler;
        }
    }

    static void CloseAdverts()
    {
        TryShowAdInterstitial();
        HideBannerAd();
    }

    static void AdLoadedHandler(object? sender, EventArgs args) => ShowBannerAd();

    static void ShowBannerAd()
    {
        if (Game.HaveEnoughLoginDaysPassedForBannerAds)
            AdsManager.Obj?.BannerShow();
    }

    static void HideBannerAd()
    {
        if (AdsManager.Obj is not { } ads)
            return;

        // Without this, a banner that loads late would appear after the popup has closed.
        ads.OnBannerLoaded -= AdLoadedHandler;
        if (ads.IsBannerAvailable())
            ads.BannerHide();
    }

    static void TryShowAdInterstitial()
    {
        var record = Game.GameData;
        // Owning two fish is enough to stop being a beginner, whatever Fid the pond's fish has.
        bool isBeginner = record.FishList.Count <= 1 && record.CurrentPondFish is { Fid: 1 };
        if (Game.FlagPayingPlayer || isBeginner || !Game.ItemData.Has(InterstitialThresholdKey))
            return;

        // The request comes last because it acts; the interval index advances only when it returns
        // true.
        if (record.DragonPoints >= Game.ItemData[InterstitialThresholdKey].AsInt
            && Game.HaveEnoughLoginDaysPassedForInterstitialAds
            && Game.TimeToShowInterstitial()
            && AdsManager.Obj?.ShowOrRequestInterstitial() == true)
            Game.TryIncrementInterstitialIntervalIndex();
    }
}
