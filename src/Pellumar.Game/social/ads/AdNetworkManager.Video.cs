namespace Pellumar.Game.Social;

public sealed partial class AdNetworkManager
{
    const float REWARD_VIDEO_FAILED_INTERVAL = 30f;

    // What a failure's message may contain, as the network words it.
    public const string ERROR_CODE_INTERNAL_ERROR = "Internal error";
    public const string ERROR_CODE_INVALID_REQUEST = "Invalid request";
    public const string ERROR_CODE_NETWORK_ERROR = "Network Error";
    public const string ERROR_CODE_NO_FILL = "No fill";

    float _nextRewardVideoLoadTime;
    float _rewardVideoHeldUntil;
    RewardVideoStatus _rewardVideoState;

    // A hold came while the video was loading: when it arrives, it waits to be loaded again like one loaded before the hold.
    bool _rewardVideoLoadHeld;
    AdRequestError _videoFailedError;

    enum RewardVideoStatus { Idle, Loading, Loaded }

    public RewardedVideo RewardVideo => _service.Video;

    public static AdRequestError Classify(string message) =>
        message.Contains(ERROR_CODE_INTERNAL_ERROR, StringComparison.Ordinal) ? AdRequestError.INTERNAL_ERROR
        : message.Contains(ERROR_CODE_INVALID_REQUEST, StringComparison.Ordinal) ? AdRequestError.INVALID_REQUEST
        : message.Contains(ERROR_CODE_NETWORK_ERROR, StringComparison.Ordinal) ? AdRequestError.NETWORK_ERROR
        : message.Contains(ERROR_CODE_NO_FILL, StringComparison.Ordinal) ? AdRequestError.NO_FILL
        : AdRequestError.UNKNOWN;

    public bool RewardVideoAvailable() => _rewardVideoState == RewardVideoStatus.Loaded;

    public void LoadRewardVideo()
    {
        lock (_callbacks)
            (_videoFailedError, _rewardVideoState, _rewardVideoLoadHeld) = (AdRequestError.UNKNOWN, RewardVideoStatus.Loading, false);
        RewardVideo.Load(createAdRequest(), _settings.VideoUnit);
    }

    /// <summary>Loads one now, online or not, unless the server has yet to pay for the last.</summary>
    public void ForceLoadRewardVideo()
    {
        if (_rewardVideoState == RewardVideoStatus.Idle && Time.Now >= _rewardVideoHeldUntil)
            LoadRewardVideo();
    }

    public void RewardVideoShow() => RewardVideo.Show();

    /// <summary>
    /// Loads no video for the given seconds from now, as after one was opened. One loaded already, or still loading, waits to be
    /// loaded again, so that none is on offer before its time.
    /// </summary>
    public void HoldRewardVideo(float inSeconds)
    {
        if (inSeconds <= 0f)
            return;
        lock (_callbacks)
        {
            _rewardVideoHeldUntil = Time.Now + inSeconds;
            _nextRewardVideoLoadTime = Math.Max(_nextRewardVideoLoadTime, _rewardVideoHeldUntil);
            // Nor is one that arrived this frame announced: its news would offer a video that is no longer there.
            if (_rewardVideoState == RewardVideoStatus.Loaded)
                (_rewardVideoState, _news) = (RewardVideoStatus.Idle, _news & ~News.VideoLoaded);
            _rewardVideoLoadHeld = _rewardVideoState == RewardVideoStatus.Loading;
        }
    }

    void FollowRewardVideo()
    {
        // One that a hold came for while it loaded is let go unannounced, to be loaded again once the hold is over.
        RewardVideo.Loaded += () => Note(() =>
        {
            bool held = _rewardVideoLoadHeld;
            (_rewardVideoState, _rewardVideoLoadHeld) = (held ? RewardVideoStatus.Idle : RewardVideoStatus.Loaded, false);
            return held ? News.None : News.VideoLoaded;
        });
        RewardVideo.Opening += () => Note(News.VideoOpened);
        RewardVideo.Rewarded += () => Note(News.VideoRewarded);
        RewardVideo.Closed += () => Note(News.VideoClosed, () => _rewardVideoState = RewardVideoStatus.Idle);
        RewardVideo.FailedToLoad += message => Note(News.VideoFailed, () =>
        {
            // From the last planned time, not from now: a first failure is retried at once.
            _nextRewardVideoLoadTime += REWARD_VIDEO_FAILED_INTERVAL;
            (_videoFailedError, _rewardVideoState, _rewardVideoLoadHeld) = (Classify(message), RewardVideoStatus.Idle, false);
        });
    }
}
