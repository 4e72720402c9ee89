using Pellumar.Rules;

namespace Pellumar.ContentBuilder.Documents;

/// <summary>The pond data's single numbers. Most of them switch a feature off when they are missing.</summary>
static class LimitChecks
{
    // More essences than this cannot be spaced out in the realm.
    private const int MaxRealmEssence = 60;

    private const int MinTickMilliseconds = 20_000;

    public static void Check(Key pond)
    {
        pond["dragonRealmMaxEssence"].Whole(pond["dragonRealmMinEssence"].Whole(5, MaxRealmEssence), MaxRealmEssence);
        pond["maxFriendsInclIncoming"].Whole(pond["maxFriends"].Whole(1));
        pond["myPondUnlockEssence"].Whole(1);
        pond["maxTimesFishCanBeGifted"].Whole(1);
        pond["maxLevelFishCanBeGifted"].Whole(1, Settings.MAX_LEVEL);
        pond["highQualityInterval"].Whole(MinTickMilliseconds);
        pond["normalQualityInterval"].Whole(MinTickMilliseconds);
        pond["daysBeforeBannerAds"].Whole(0);
        pond["daysBeforeInterstitialAds"].Whole(0);
        pond["daysBeforeRewarded"].Whole(0);
        pond["maxRewardedAdsPerDay"].Whole(0);
    }
}
