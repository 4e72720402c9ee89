/*
 * Turns a loosely typed table into typed, read-only ad settings. The constructor checks the type
 * of each value as well as its presence, so an entry of the wrong type counts as missing. Ids, the
 * muted flag and the predictive factor report that through GameClass.HandleError, while the
 * interval, the rating and the child and age flags fall back in silence.
 */
namespace Pellumar.Game.Social;

/// <summary>The table that the ads are set up with, read once. A missing entry takes its default.</summary>
public sealed class AdSettings
{
    /// <summary>
    /// Takes the place of a missing id. AdService.Refusal compares unit and app ids with it, so a
    /// missing id ends in a failed load and not in an exception.
    /// </summary>
    public const string Unused = "unused";
    public const float DefaultVideoInterval = 180f;

    public const string VideoIntervalKey = "rewardedVideoInterval";
    public const string VideoUnitKey = "AdMobRewardVideoUnitId";
    public const string InterstitialUnitKey = "AdMobInterstitialUnitId";
    public const string PlacementKey = "VunglePlacementId";
    public const string BannerUnitKey = "AdMobBannerUnitId";
    public const string PredictiveUnitKey = "AdMobInterstitialPredictiveId";
    public const string PredictiveFactorKey = "UseInterstitialPredictiveFactor";
    public const string AppKey = "AdMobAppId";
    public const string MutedKey = "AppMuted";
    public const string ForChildKey = "ForChild";
    public const string RatingKey = "MaxAdContentRating";
    public const string UnderAgeKey = "TagForUnderAgeOfConsent";

    public AdSettings(IReadOnlyDictionary<string, object> table)
    {
        // The value must be a boxed float: an int 60 or a double 60.0 does not match and gives
        // 180.
        VideoInterval = table.GetValueOrDefault(VideoIntervalKey) as float? ?? DefaultVideoInterval;
        VideoUnit = Id(VideoUnitKey);
        InterstitialUnit = Id(InterstitialUnitKey);
        Placement = Id(PlacementKey);
        BannerUnit = Id(BannerUnitKey);
        PredictiveUnit = Id(PredictiveUnitKey);
        PredictiveFactor = Expected(PredictiveFactorKey, 0f, "0.0f");
        App = Id(AppKey);
        Muted = Expected(MutedKey, false, "false");
        // Missing, null and the string "true" all give false.
        ForChild = table.GetValueOrDefault(ForChildKey) is true;
        MaxContentRating = table.GetValueOrDefault(RatingKey) as string;
        UnderAgeOfConsent = table.GetValueOrDefault(UnderAgeKey) is true;

        string Id(string key) => Expected(key, Unused, $"'{Unused}'");

        // The fallback fixes T, and null matches no T. A MutedKey entry holding the string "true"
        // is therefore reported and read as false. The fallbackText serves the message alone.
        T Expected<T>(string key, T fallback, string fallbackText)
        {
            if (table.GetValueOrDefault(key) is T value)
                return value;

            GameClass.HandleError($"inParameters key: \"{key}\" not found. Defaulting to {fallbackText}.", true);
            return fallback;
        }
    }

    /// <summary>Seconds from the opening of a video to the loading of the next.</summary>
    public float VideoInterval { get; }

    public string VideoUnit { get; }
    public string InterstitialUnit { get; }
    public string Placement { get; }
    public string BannerUnit { get; }
    public string PredictiveUnit { get; }

    /// <summary>The chance that an interstitial comes from <see cref="PredictiveUnit"/>.</summary>
    public float PredictiveFactor { get; }

    public string App { get; }
    public bool Muted { get; }
    public bool ForChild { get; }
    public string? MaxContentRating { get; }
    public bool UnderAgeOfConsent { get; }
}
