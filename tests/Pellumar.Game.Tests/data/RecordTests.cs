/*
 * Checks what changes to a loaded record cause: events, actions for the server, rewards and
 * unlocked patterns. Tests start from the fixture's reply, so the expected balances are its 10
 * points, 100 premium, 7 essence and 3 awakens plus what the test earned. Timed behaviour is
 * reached by running the host for some seconds.
 */
namespace Pellumar.Game.Tests;

public class RecordTests : RecordFixture
{
    [Fact]
    public void Only_a_real_change_raises_an_event_or_writes_an_action()
    {
        List<int> seen = [];
        Data.EVENT_PREMIUM_CURRENCY_UPDATE += (_, _) => seen.Add(Data.PremiumCurrency);
        // The record already holds 100, so this raises nothing. The event for 90 comes after the
        // value is stored, as the handler reads it back.
        Data.PremiumCurrency = 100;
        Data.PremiumCurrency = 90;
        // Sound is already on, so no action is written. Turning music off takes 3 to 1, and the
        // action carries the whole flags value.
        Data.SetFlag(true, Settings.FLAG_SOUND);
        Data.SetFlag(false, Settings.FLAG_MUSIC);
        Assert.Equal([90], seen);
        Assert.Equal(["SET_USER_FLAGS|1"], Data.CurrentSession.Actions);
    }

    [Fact]
    public void Each_egg_is_announced_once_as_it_becomes_ready()
    {
        List<int> announced = [];
        // The property still names the egg being announced while the event runs, and moves on
        // afterwards.
        Data.EVENT_EGG_READY += (_, _) => announced.Add(Data.NextEggIdToBeReady);
        // Egg 2 is ready when it is added and is not announced. Egg 4 is deleted in time, which
        // leaves 3 and then 1, by time and not by the order added.
        Array.ForEach([Egg(1, 4), Egg(2, -5), Egg(3, 2), Egg(4, 3)], Data.AddEggToList);
        Data.DeleteEgg(4);
        Assert.Equal(1, Data.NumberOfReadyEggs());
        Host.Run(6);
        Assert.Equal([3, 1], announced);
        Assert.Equal((3, -1), (Data.NumberOfReadyEggs(), Data.NextEggIdToBeReady));
    }

    [Fact]
    public void Only_the_introductions_egg_can_do_without_parents()
    {
        Assert.Equal(10, new EggDataClass(-1, "", "", 0).IncubationSeconds);
        // With its partner missing, an ordinary egg reports an error and falls back to 72 hours,
        // 259200 seconds. The egg with id -1 takes 10 seconds and reports nothing.
        Assert.Equal(259200, new EggDataClass(1, Koi().ToFullString(), "", 0).IncubationSeconds);
        Assert.Equal(["get IncubationSeconds: _partner == null"], Reports);
    }

    [Fact]
    public void A_new_koi_tells_what_it_did_to_the_collection()
    {
        // Sixteen koi cover four colours by four spots, half of a pattern. The seventeenth has i =
        // 16, which wraps round to the first look again, so it must give 0.
        int[] Register(int pattern, int firstSpot) =>
            [.. Enumerable.Range(0, 17).Select(i => Data.RegisterFishInCollection(Koi(pattern, i / 4 % 4, firstSpot + i % 4)))];

        // 1 or 2 marks the first koi of a half and 3 or 4 the one that completes it. The 5 comes
        // on the second koi here and not again for the next pattern.
        Assert.Equal([1, 5, .. new int[13], 3, 0], Register(0, 0));
        Assert.Equal([2, .. new int[14], 4, 0], Register(0, 4));
        Assert.Equal([1, .. new int[14], 3, 0], Register(1, 0));
    }

    [Fact]
    public void The_last_dragon_of_a_half_pays_once_and_opens_patterns_not_yet_owned()
    {
        // 70F0F0F0 holds spots 4 to 7 of every colour except bit 31, colour 3 with spot 7, which
        // the first call below adds.
        Load("""dragons=["1~70F0F0F0"]""", """collection=["2~1"]""");
        Data.RegisterDragonInCollection(Koi(1, 3, 7));
        Data.RegisterDragonInCollection(Koi(1, 3, 7));
        // The half pays 10 points and 1 awaken, once. The 20 points reach both collectors'
        // patterns, but 2 is already in the collection, so only 3 counts as unlocked.
        Assert.Equal((20, 4), (Data.DragonPoints, Data.Awakens));
        Assert.Equal([3], Data.DragonCollectionsRecentlyCompleted);
        Assert.Equal([3], Data.CollectorsPatternIndexRecentlyUnlocked);
    }

    [Fact]
    public void An_award_pays_every_time_the_server_sends_it()
    {
        Data.AddNewlyUnlockedAchievements(new FlagsClass("Aw"));
        Data.AddNewlyUnlockedAchievements(new FlagsClass("Ag"));
        // Both texts hold achievement 1, worth 5 pearls and 2 essence, so it pays twice: 100 + 5 +
        // 5 and 7 + 2 + 2. The set of recent unlocks merges them and counts two flags.
        Assert.Equal((110, 11, 2), (Data.PremiumCurrency, Data.EssenceCurrency, Data.GetAchievementsRecentlyUnlocked().NumberOfSetFlags));
    }

    [Fact]
    public void A_placed_decoration_uses_up_a_copy_until_it_is_removed()
    {
        var lily = new VaelPondDecorationDataClass(11);
        Data.IncrementDecorationOwned(11);
        Data.PlaceDecoration(lily);
        // One copy is owned and one is placed, so none is left to place.
        Assert.False(Data.HasMoreDecorationOfType(11));
        Data.RemoveDecoration(lily);
        Assert.True(Data.HasMoreDecorationOfType(11));
    }
}
