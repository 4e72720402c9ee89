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
    RewardVideoStatus _rewardVideoState;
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
        (_videoFailedError, _rewardVideoState) = (AdRequestError.UNKNOWN, RewardVideoStatus.Loading);
        RewardVideo.Load(createAdRequest(), _settings.VideoUnit);
    }

    public void ForceLoadRewardVideo()
    {
        if (_rewardVideoState == RewardVideoStatus.Idle)
            LoadRewardVideo();
    }

    public void RewardVideoShow() => RewardVideo.Show();

    void FollowRewardVideo()
    {
        RewardVideo.Loaded += () => Note(News.VideoLoaded, () => _rewardVideoState = RewardVideoStatus.Loaded);
        RewardVideo.Opening += () => Note(News.VideoOpened);
        RewardVideo.Rewarded += () => Note(News.VideoRewarded);
        RewardVideo.Closed += () => Note(News.VideoClosed, () => _rewardVideoState = RewardVideoStatus.Idle);
        RewardVideo.FailedToLoad += message => Note(News.VideoFailed, () =>
        {
            // From the last planned time, not from now: a first failure is retried at once.
            _nextRewardVideoLoadTime += REWARD_VIDEO_FAILED_INTERVAL;
            (_videoFailedError, _rewardVideoState) = (Classify(message), RewardVideoStatus.Idle);
        });
    }
}
