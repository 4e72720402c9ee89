/*
 * Follows the state of the ads and hands what happened to the game on the game's own frame. The
 * video's callbacks set bits in _news through Note, holding _callbacks; FrameUpdate clears each
 * bit through Take and raises the matching event once the lock is released. The same pass decides
 * when the next video is due, so timed loads as well as events depend on FrameUpdate being called.
 */
namespace Pellumar.Game.Social;

/// <summary>
/// Keeps a banner, an interstitial and a rewarded video loaded. Their callbacks only take notes, under a lock, so that they may
/// come at any time and from any thread; <see cref="FrameUpdate"/> turns the notes into events.
/// </summary>
public sealed partial class AdNetworkManager
{
    readonly Lock _callbacks = new();
    readonly AdSettings _settings;
    readonly string _adsExtraUserTag;
    readonly AdService _service;
    News _news;
    bool _forChild;

    public AdNetworkManager(string inUserTag, IReadOnlyDictionary<string, object> inParameters)
    {
        _settings = new AdSettings(inParameters);
        _adsExtraUserTag = inUserTag;
        _forChild = _settings.ForChild;
        _service = new AdService(_settings.App);
        Mute(_settings.Muted);
        // Needs _service, whose video it subscribes to.
        FollowRewardVideo();
    }

    public event EventHandler? OnVideoRewarded;
    public event EventHandler? OnVideoLoaded;
    public event VideoFailedToLoadHandler? OnVideoFailedToLoad;
    public event EventHandler? OnVideoOpening;
    public event EventHandler? OnVideoClosed;
    public event EventHandler? OnInterstitialAboutToOpen;
    public event EventHandler? OnInterstitialClosed;
    public event EventHandler? OnBannerLoaded;

    /// <summary>
    /// Powers of two, so that several can wait in _news at once. The same news noted twice before a
    /// frame is raised once.
    /// </summary>
    [Flags]
    enum News { None = 0, VideoRewarded = 1, VideoLoaded = 2, VideoFailed = 4, VideoOpened = 8, VideoClosed = 16, InterstitialClosed = 32, BannerLoaded = 64 }

    public void Mute(bool inMuted) => _service.Muted = inMuted;

    public void ForChild(bool inForChild) => _forChild = inForChild;

    public void FrameUpdate(bool inOnline)
    {
        // Taken before VideoClosed, so when both arrive in one frame the reward's handlers run
        // first.
        if (Take(News.VideoRewarded))
            OnVideoRewarded?.Invoke(this, EventArgs.Empty);
        if (Take(News.VideoLoaded))
            OnVideoLoaded?.Invoke(this, EventArgs.Empty);
        if (Take(News.VideoFailed))
            OnVideoFailedToLoad?.Invoke(_videoFailedError);

        if (Take(News.VideoOpened))
        {
            // Opened at 100 seconds with an interval of 180, the next is due after 280. This may
            // be earlier than a hold allows, but ForceLoadRewardVideo checks _rewardVideoHeldUntil
            // as well.
            _nextRewardVideoLoadTime = Time.Now + _settings.VideoInterval;
            OnVideoOpening?.Invoke(this, EventArgs.Empty);
        }
        else if (inOnline && Time.Now > _nextRewardVideoLoadTime)
        {
            // Reached on each online frame once the time has passed; it does nothing while a video
            // is loading or loaded.
            ForceLoadRewardVideo();
        }

        if (Take(News.VideoClosed))
            OnVideoClosed?.Invoke(this, EventArgs.Empty);
        if (Take(News.InterstitialClosed))
        {
            RequestInterstitial();
            OnInterstitialClosed?.Invoke(this, EventArgs.Empty);
        }

        if (Take(News.BannerLoaded))
            OnBannerLoaded?.Invoke(this, EventArgs.Empty);
    }

    public AdRequest createAdRequest() =>
        new(_adsExtraUserTag, _settings.Placement, _forChild, _settings.MaxContentRating, !_forChild && _settings.UnderAgeOfConsent);

    /// <summary>
    /// The record runs under the same lock as the bit is set, so state and news change together.
    /// </summary>
    void Note(News news, Action? record = null) => Note(() =>
    {
        record?.Invoke();
        return news;
    });

    /// <param name="record">Records what a callback brought, and says what news that is, if any.</param>
    void Note(Func<News> record)
    {
        lock (_callbacks)
            _news |= record();
    }

    /// <summary>
    /// Tests and clears under one lock, so that news noted in between is not lost.
    /// </summary>
    bool Take(News news)
    {
        lock (_callbacks)
        {
            bool happened = (_news & news) != 0;
            _news &= ~news;
            return happened;
        }
    }
}
