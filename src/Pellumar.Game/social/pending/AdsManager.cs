/*
 * Takes the game's advert calls without acting on them: the constructor drops its arguments, the
 * load, show and hide methods are empty, and each query answers false. The only state is Obj,
 * which is null until other code assigns it.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class AdsManager
{
    public static AdsManager? Obj { get; set; }

    public bool TryShowRewardVideo() => false;
    public AdsManager(string inUserTag, Dictionary<string, object> inParameters) { }
    /// <summary>
    /// The empty accessors discard the handler, so a subscriber is never told of a reward.
    /// </summary>
    public event EventHandler? OnVideoRewarded { add { } remove { } }
    public void FrameUpdate(bool inOnline) { }
    public void LoadBannerAndInterstitial() { }
    public event EventHandler? OnBannerLoaded { add { } remove { } }
    public bool IsBannerAvailable() => false;
    /// <summary>
    /// False together with IsBannerAvailable, so a banner reads as neither ready nor failed.
    /// </summary>
    public bool BannerFailedToLoad() => false;
    public void BannerLoadAd() { }
    public void BannerShow() { }
    public void BannerHide() { }
    public void BannerDestroy() { }
    public bool ShowOrRequestInterstitial() => false;
    public void Mute(bool inMuted) { }
    public event EventHandler? OnVideoLoaded { add { } remove { } }
    public event EventHandler? OnVideoOpening { add { } remove { } }
    public void ForChild(bool inForChild) { }
}
