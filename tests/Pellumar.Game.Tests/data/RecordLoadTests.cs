/*
 * Loads server replies into the game record and checks the values, the choice of koi and the
 * failures. Tests pass "key=value" changes to the fixture's default reply, or set a pending reply
 * themselves to leave a key out. A failed load is not rolled back: what was read before the fault
 * stays in the record.
 */
namespace Pellumar.Game.Tests;

public class RecordLoadTests : RecordFixture
{
    /// <summary>
    /// The text form of the fixture's KoiJson(1, 50). Its order differs from the JSON: boosts come
    /// before intelligence, and the ascended mark goes last.
    /// </summary>
    private const string KoiText = "1~2~1~5~2^9^6~0^10^4~30^0^7~1^8^3~40~100~1~50~1-0^0-1^0-0~0";

    [Fact]
    public void A_reply_fills_the_record()
    {
        Load(
            "pName=S29p", "pIcon=3^FF0000^00FF00", """collection=["3~0F0F0000"]""", """dragons=["1~80000000"]""", "inboxData=U__pearls_50_9",
            $$"""eggs=[{"egid":4,"triggerFishData":"{{KoiText}}","partnerData":"{{KoiText}}","created":{{StartTime}}}]""",
            "FacebookUid=NULL", "GooglePlayUid=g1", "achievements=Ag", "boostA=2", "boostS=6", "login=1^1^5^0", "decoOwned=11*2||3*1");

        Assert.Equal((10, 100, 7, 3, 1), (Data.DragonPoints, Data.PremiumCurrency, Data.EssenceCurrency, Data.Awakens, Data.NumAscensions));
        // The reply carries no flags, so 3 is the starting value.
        Assert.Equal((3, 2, 6), (Data.PreferenceFlags, Data.BoostAgility, Data.BoostSpeed));
        Assert.Equal(("Koi", 3, "00FF00"), (Data.PlayerProfile.Nickname, Data.PlayerProfile.ProfilePatternId, Data.PlayerProfile.ProfileSpotHexCol));
        Assert.Equal((KoiText, "abc", 2), (Data.CurrentPondFish!.ToFullString(), Data.CurrentPondFish.DisplayName, Data.CurrentPondFish.Level));
        // The dragon bits are colour * 8 + spot, so colour 3 and spot 7 give bit 31, the one set
        // in 80000000.
        Assert.Equal((0x0F0F0000u, true), (Data.FishCollection[3], Data.HasKoiPatternBeenAscendedToDragonBefore(1, 3, 7)));
        // The egg was created at StartTime and the fixture ran one second, so 899 of 900 are left.
        Assert.Equal((4, KoiText, 899), (Data.NextEggIdToBeReady, Data.EggList[0].SVR_partnerData, Data.EggList[0].ClientSecondsRemainingUntilHatch));
        Assert.Equal((null, "g1", true, 1f), (Data.ServerFacebookUid, Data.ServerGameServicesUid, Data.NewGift, Data.GetAchievementProgress(1)));
        Assert.Equal((true, 5, 2), (Data.HasNewDailyRewards, Data.NumberOfDaysWithAtLeastOneLogin, Data.DecorationsOwned[11]));
    }

    /// <summary>
    /// Koi 2 and 3 tie as the latest, and the first of them is played unless another is named. With
    /// two slots koi 3 is cut, so naming it has no effect. With no slots one koi is still kept.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 2)]
    [InlineData(3, 3, 3, 3)]
    [InlineData(2, 3, 2, 2)]
    [InlineData(0, 0, 1, 1)]
    public void The_named_or_else_the_first_latest_koi_within_the_slots_is_played(int slots, int named, int kept, int played)
    {
        // The bare 7 is not a koi and is skipped, without taking a slot.
        Load($"fishSlots={slots}", $"currentFishID={named}", $"fishList=[7,{KoiJson(1, 10)},{KoiJson(2, 20)},{KoiJson(3, 20)}]");
        Assert.Equal((kept, played), (Data.FishList.Count, Data.CurrentPondFish!.Fid));
        // On the same tie this picks the last koi, 3, where loading picked the first, 2.
        Assert.Equal(kept, Data.GetLastPlayedFish()!.Fid);
    }

    [Fact]
    public void A_missing_balance_stops_the_load_and_leaves_the_reply_pending()
    {
        // The reply lacks travc. The ascensions are read before it and become 5, while the slots
        // come later and stay at 2.
        Data.PendingData = new URLVariables("dp=1&pc=2&ec=3&aw=4&asc=5&fishSlots=9");
        Assert.StartsWith("GameDataClass.Load(travc), ", Assert.Throws<FormatException>(Data.LoadPendingData).Message);
        Assert.Equal((5, 2, true), (Data.NumAscensions, Data.FishSlotCount, Data.HasPendingData));
    }

    /// <summary>
    /// A bare number inside eggs fails the load, although one inside fishList is skipped.
    /// </summary>
    [Theory]
    [InlineData("pIcon=3^FF0000")]
    [InlineData("collection=[\"200~1\"]")]
    [InlineData("eggs=[4]")]
    [InlineData("collection=3~0F0F0000")]
    [InlineData("dragons=1~80000000")]
    [InlineData("eggs=[{\"egid\":4")]
    [InlineData("fishList=<html>")]
    [InlineData("login=1^1")]
    [InlineData("decoOwned=1*1|1*2")]
    public void A_malformed_value_fails_the_load(string pair) => Assert.ThrowsAny<Exception>(() => Load(pair));

    [Fact]
    public void A_cleared_record_announces_no_egg()
    {
        int announced = 0;
        Data.EVENT_EGG_READY += (_, _) => announced++;
        // Without the clearing this egg would be ready after 2 seconds, inside the 3 that run
        // below.
        Data.AddEggToList(Egg(1, secondsLeft: 2));
        Data.ClearAllData(false);
        Host.Run(3);
        Assert.Equal((0, -1, false, 0), (announced, Data.NextEggIdToBeReady, Data.DataLoaded, Data.PremiumCurrency));
    }
}
