/*
 * Wraps one AdNetworkManager and passes its calls and events on to the game. The first instance
 * becomes Obj and subscribes to the network, whose events arrive during FrameUpdate. On the way
 * through, the handlers for a loaded and a failed video also keep
 * DidVideoAdsFailPotentiallyCuzOfPermissions up to date, which tells whether a missing storage
 * permission may be to blame.
 */
namespace Pellumar.Game.Social;

public enum AdRequestError { UNKNOWN, INTERNAL_ERROR, INVALID_REQUEST, NETWORK_ERROR, NO_FILL }

public delegate void VideoFailedToLoadHandler(AdRequestError inError);

/// <summary>The game's one door to advertising. When an ad may be shown is for its callers to decide.</summary>
public sealed class AdsManager
{
    public const string WRITE_EXTERNAL_STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>
    /// Null in an instance made while Obj was already set; its commands then do nothing and its
    /// queries answer false.
    /// </summary>
    readonly AdNetworkManager? _network;

    /// <summary>
    /// After a reset, the next instance made becomes Obj and gets a network of its own.
    /// </summary>
    static AdsManager() => GameStatics.OnReset(() => (Obj, DidVideoAdsFailPotentiallyCuzOfPermissions) = (null, false));

    /// <summary>Only the first one made does anything.</summary>
    public AdsManager(string inUserTag, IReadOnlyDictionary<string, object> inParameters)
    {
        if (Obj is not null)
            return;

        Obj = this;
        _network = new AdNetworkManager(inUserTag, inParameters);
        _network.OnVideoLoaded += VideoLoadedHandler;
        _network.OnVideoFailedToLoad += VideoFailedHandler;
        // The lambda reads the event when it is raised, so handlers added after construction are
        // heard too. The sender passed on is the network, not this object.
        _network.OnVideoRewarded += (sender, e) => OnVideoRewarded?.Invoke(sender, e);
        _network.OnVideoClosed += (sender, e) => OnVideoClosed?.Invoke(sender, e);
        _network.OnInterstitialAboutToOpen += (sender, e) => OnInterstitialAboutToOpen?.Invoke(sender, e);
        _network.OnInterstitialClosed += (sender, e) => OnInterstitialClosed?.Invoke(sender, e);
        _network.OnBannerLoaded += (sender, e) => OnBannerLoaded?.Invoke(sender, e);
    }

    public event EventHandler? OnVideoRewarded;
    public event EventHandler? OnVideoLoaded;
    public event VideoFailedToLoadHandler? OnVideoFailedToLoad;
    public event EventHandler? OnVideoOpening;
    public event EventHandler? OnVideoClosed;
    public event EventHandler? OnInterstitialAboutToOpen;
    public event EventHandler? OnInterstitialClosed;
    public event EventHandler? OnBannerLoaded;

    /// <summary>Null until the game has first started.</summary>
    public static AdsManager? Obj { get; private set; }

    public static bool DidVideoAdsFailPotentiallyCuzOfPermissions { get; private set; }

    public static bool MayUseStorage => Stage.Service<Permissions>().IsGranted(WRITE_EXTERNAL_STORAGE);

    public void FrameUpdate(bool inOnline) => _network?.FrameUpdate(inOnline);

    public void ForceLoadRewardVideo() => _network?.ForceLoadRewardVideo();

    public void HoldRewardVideo(float inSeconds) => _network?.HoldRewardVideo(inSeconds);

    public bool RewardVideoAvailable() => _network?.RewardVideoAvailable() == true;

    public bool TryShowRewardVideo()
    {
        if (!RewardVideoAvailable())
            return false;

        // Raised here, before the film is built, with this object as sender. The network's own
        // OnVideoOpening comes from a later FrameUpdate and is not passed on.
        OnVideoOpening?.Invoke(this, EventArgs.Empty);
        // RewardVideoAvailable has just returned true, which it cannot do without a network.
        _network!.RewardVideoShow();
        return true;
    }

    public void LoadBannerAndInterstitial() => _network?.LoadBannerAndInterstitial();

    public void BannerLoadAd() => _network?.BannerLoadAd();

    public void BannerShow() => _network?.BannerShow();

    public void BannerHide() => _network?.BannerHide();

    public void BannerDestroy() => _network?.BannerDestroy();

    public bool IsBannerAvailable() => _network?.IsBannerAvailable() == true;

    public bool BannerFailedToLoad() => _network?.BannerFailedToLoad() == true;

    /// <returns>True when one is shown; otherwise one is asked for, for next time.</returns>
    public bool ShowOrRequestInterstitial()
    {
        // Also true without a network; then nothing is asked for and the answer is still false.
        if (_network?.IsInterstitialAvailable() != true)
        {
            _network?.RequestInterstitial();
            return false;
        }

        _network.ShowInterstitial();
        return true;
    }

    public void Mute(bool inMuted) => _network?.Mute(inMuted);

    public void ForChild(bool inForChild) => _network?.ForChild(inForChild);

    void VideoLoadedHandler(object? sender, EventArgs e)
    {
        // Set before the event is raised, so that handlers read the new value.
        DidVideoAdsFailPotentiallyCuzOfPermissions = false;
        OnVideoLoaded?.Invoke(sender, e);
    }

    void VideoFailedHandler(AdRequestError error)
    {
        // Being offline or having no ad to serve says nothing about permissions. RewardedVideo
        // refuses with an internal error when storage is not granted, and that sets the flag,
        // which stays set until a video loads or the statics are reset.
        if (error is not (AdRequestError.NETWORK_ERROR or AdRequestError.NO_FILL) && !MayUseStorage)
            DidVideoAdsFailPotentiallyCuzOfPermissions = true;
        OnVideoFailedToLoad?.Invoke(error);
    }
}
