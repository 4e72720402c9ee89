namespace Pellumar.Game.Shell;

// Sets up the ads facade and answers whether an ad may be shown yet.
public sealed partial class GameClass
{
    const int NotCountedYet = int.MaxValue;

    int _currentInterstitialIntervalIndex;
    int _timeInSecondsLastInterstitialShown;

    public int DaysBeforeBannerAds => PondData["daysBeforeBannerAds"].AsInt;
    public int DaysBeforeInterstitialAds => PondData["daysBeforeInterstitialAds"].AsInt;
    public int DaysBeforeRewardedAds => PondData["daysBeforeRewarded"].AsInt;
    public int MaxRewardedAdsPerDay => PondData["maxRewardedAdsPerDay"].AsInt;
    public int NumberOfRewardedAdsShownToday { get; set; } = NotCountedYet;

    public bool HaveEnoughLoginDaysPassedForBannerAds => GameData.NumberOfDaysWithAtLeastOneLogin >= DaysBeforeBannerAds;
    public bool HaveEnoughLoginDaysPassedForInterstitialAds => GameData.NumberOfDaysWithAtLeastOneLogin >= DaysBeforeInterstitialAds;
    public bool HaveEnoughLoginDaysPassedForRewardedAds => GameData.NumberOfDaysWithAtLeastOneLogin >= DaysBeforeRewardedAds;
    public bool HaveMaximumDailyRewardedAdsBeenShown => NumberOfRewardedAdsShownToday >= MaxRewardedAdsPerDay;

    int GameSeconds => (Common.getTimer() - GetGameStartTime) / 1000;

    /// <returns>False when the facade exists already.</returns>
    public bool InitAdsManager()
    {
        if (AdsManager.Obj is not null)
            return false;

        // The game has no account with an ad network: these ids only name the placements.
        var parameters = new Dictionary<string, object>
        {
            [AdSettings.VideoIntervalKey] = ItemData["rewardedVideoInterval"] is { Exists: true } interval ? interval.AsFloat : AdSettings.DefaultVideoInterval,
            [AdSettings.AppKey] = "pellumar2",
            [AdSettings.MutedKey] = !AudioClass.SoundOn && !AudioClass.MusicOn,
            [AdSettings.ForChildKey] = ScreenSettingsClass.ChildSafeAds,
            [AdSettings.PredictiveFactorKey] = Maths.Clamp01(ItemData["UseInterstitialPredictiveFactor"].AsFloat),
            [AdSettings.BannerUnitKey] = "banner",
            [AdSettings.InterstitialUnitKey] = "interstitial",
            [AdSettings.PredictiveUnitKey] = "interstitial-predictive",
            [AdSettings.VideoUnitKey] = "rewarded-video",
            [AdSettings.PlacementKey] = "rewarded-placement",
        };
        if (ItemData["MaxAdContentRating"] is { Exists: true } rating)
            parameters[AdSettings.RatingKey] = rating.Text;

        _ = new AdsManager(GameData.PlayerProfile.Uid + "|freePearls", parameters);
        return true;
    }

    /// <summary>Each wait is longer than the one before, and the last one repeats.</summary>
    public bool TimeToShowInterstitial()
    {
        var intervals = ItemData["InterstitialTimeIntervals"];
        return intervals.Count > 0
            && _timeInSecondsLastInterstitialShown + intervals[Math.Min(_currentInterstitialIntervalIndex, intervals.Count - 1)].AsInt < GameSeconds;
    }

    public void TryIncrementInterstitialIntervalIndex()
    {
        if (!TimeToShowInterstitial())
            return;
        _timeInSecondsLastInterstitialShown = GameSeconds;
        _currentInterstitialIntervalIndex++;
    }

    void ArmAds()
    {
        if (AdsManager.Obj is not { } ads)
            return;

        // Taken at every start: a restored game has a count of its own, and the server refuses a video too many.
        bool isArmed = NumberOfRewardedAdsShownToday != NotCountedYet;
        NumberOfRewardedAdsShownToday = GameData.TodaysRewardedAdViewCount;
        // Nor is a video offered sooner than the server pays it, or its pearls would be shown as earned and then undone.
        ads.HoldRewardVideo(GameData.SecondsUntilNextRewardedAd);
        if (isArmed)
            return;
        if (!FlagPayingPlayer)
            ads.LoadBannerAndInterstitial();
        ads.OnVideoRewarded += (sender, e) => GameController.GetPopup<PopupVideoAdWatchedClass>().HandleRewardVideoRewarded(sender, e);
    }
}
