/*
 * Loads, shows and hides the two kinds of ad and keeps track of the banner's state.
 * LoadBannerAndInterstitial prepares both without showing either; BannerShow and ShowInterstitial
 * bring them up later. Ad events go through Note, which for the banner carries the change of its
 * two flags.
 */
namespace Pellumar.Game.Social;

// The banner is made once and loaded again; an interstitial is good for one showing.
public sealed partial class AdNetworkManager
{
    BannerAd? _bannerView;
    InterstitialAd? _interstitial;
    /// <summary>
    /// Concerns the banner only. While this and _bannerAvailable are both false, the banner has not
    /// been asked for or is still loading.
    /// </summary>
    bool _failedToLoadAd;
    bool _bannerAvailable;

    public string? InterstitialUnit => _interstitial?.UnitId;

    public void LoadBannerAndInterstitial()
    {
        RequestBanner(Alignment.Bottom);
        BannerHide();
        RequestInterstitial();
    }

    public void RequestBanner(Alignment inPosition)
    {
        // The position counts only when the banner is made; later calls just load it again, and
        // only if none is available.
        if (_bannerView is null)
        {
            _bannerView = new BannerAd(_service, inPosition);
            _bannerView.Loaded += () => Note(News.BannerLoaded, () => (_failedToLoadAd, _bannerAvailable) = (false, true));
            _bannerView.FailedToLoad += _ => Note(News.None, () => _failedToLoadAd = true);
        }

        if (!_bannerAvailable)
            BannerLoadAd();
    }

    public void BannerLoadAd()
    {
        _failedToLoadAd = _bannerAvailable = false;
        _bannerView?.Load(createAdRequest(), _settings.BannerUnit);
    }

    public void BannerShow() => _bannerView?.Show();

    public void BannerHide() => _bannerView?.Hide();

    public void BannerDestroy() => _bannerView?.Destroy();

    public bool IsBannerAvailable() => _bannerAvailable;

    public bool BannerFailedToLoad() => _failedToLoadAd;

    public void RequestInterstitial()
    {
        // The former ad is released before a new one takes its place.
        _interstitial?.Destroy();
        // With a factor of 0.3 a draw of 0.2 picks the predictive unit and 0.5 the usual one; a
        // factor of 0 rules it out.
        bool predictive = _settings.PredictiveFactor > 0f && Rng.Value < _settings.PredictiveFactor;
        _interstitial = new InterstitialAd(_service);
        _interstitial.Closed += () => Note(News.InterstitialClosed);
        _interstitial.Load(createAdRequest(), predictive ? _settings.PredictiveUnit : _settings.InterstitialUnit);
    }

    public bool IsInterstitialAvailable() => _interstitial is { IsLoaded: true };

    public void ShowInterstitial()
    {
        if (!IsInterstitialAvailable())
            return;

        // Listeners hear of it before the ad opens, and only when one is really loaded.
        OnInterstitialAboutToOpen?.Invoke(this, EventArgs.Empty);
        _interstitial!.Show();
    }
}
