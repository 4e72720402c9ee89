namespace Pellumar.Game.Data;

// The server pays the same rewards to its own copy and says nothing, so each must be given exactly once.
public sealed partial class GameDataClass
{
    /// <summary>Collector's patterns that dragon points have opened and that the player has not been told of.</summary>
    public List<int> CollectorsPatternIndexRecentlyUnlocked { get; } = [];

    /// <inheritdoc cref="PondData.FindReward"/>
    public JsonView? GetRewardsData(string inRewardType) =>
        DataDocuments.Pond.RewardKey(inRewardType) is { } key ? GameClass.Obj.PondData["rewards"][key] : null;

    public void GiveRewards(string inRewardType) => GiveRewardsJson(GetRewardsData(inRewardType));

    public void GiveRewardsJson(JsonView? inReward)
    {
        if (inReward is null)
        {
            return;
        }

        PremiumCurrency += Earned(inReward["pearls"], GameClass.EVENT_EARN_PEARLS);

        int pointsBefore = DragonPoints;
        DragonPoints += inReward["d_points"].AsInt;
        IEnumerable<int> reached = Collections.CollectorsPatternsReached(DataDocuments.Pond, pointsBefore, DragonPoints);
        CollectorsPatternIndexRecentlyUnlocked.AddRange(reached.Where(pattern => Mask(FishCollection, pattern) == 0));

        Awakens += Earned(inReward["awakens"], GameClass.EVENT_EARN_AWAKENS);
        EssenceCurrency += Earned(inReward["essence"], GameClass.EVENT_EARN_ESSENCES);
    }

    private static int Earned(JsonView amount, string analyticsCurrency)
    {
        if (amount.Exists)
        {
            AnalyticsLogClass.LogEarnInGameCurrency(analyticsCurrency, amount.AsInt);
        }

        return amount.AsInt;
    }
}
