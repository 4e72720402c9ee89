/*
 * Checks the koi slots and details screens: waiting for a hatchling, buying a slot, parting with a
 * koi, spending ability points and recovering from an error. Tests shape the starting koi through
 * the edits given to Start, or add more with AddKoi. Points spent on the details screen are
 * pending there and reach the koi in Record only when the screen is left.
 */
namespace Pellumar.Game.Tests;

public class KoiScreenTests : ScreenFixture
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 10.5)]
    public void TheWaitForAHatchlingEndsWithTheAnswerOrAfterTenSeconds(bool serverIsDown, double seconds)
    {
        Start();
        Server.IsDown = serverIsDown;
        Record.CurrentSession.deliveryType = ServerInterfaceClass.DeliveryType.Guaranteed;
        // Sends the guaranteed message before the slots screen opens, as that screen waits only
        // while such an answer is outstanding.
        Game.CommunicationsTickHandler();

        Navigator.PushImmediate<ScreenFishSlotsClass>();
        Assert.True(AlertManager.IsWaitingForServer);
        Until(() => !AlertManager.IsWaitingForServer, seconds);
        // With the server down the wait on screen gives up after ten seconds, but the message
        // itself is still awaiting its answer.
        Assert.Equal(serverIsDown, Game.ServerPhp.WaitingForGuaranteedMessageResponse);
        Assert.Equal(serverIsDown, Alerts.Any(alert => alert.Message.Contains("no connection to the Server")));
    }

    [Fact]
    public void AKoiThatArrivesFillsTheSlotThatWasJustBought()
    {
        Start();
        AddKoi(8);
        Open<ScreenFishSlotsClass>();
        Click("AddSlotButton");
        Press(ExpectAlert("additional slot"), 1);
        Press(ExpectAlert("additional free slot"));
        // Two koi fill the first two rows, so the bought slot is row 3 and the offer, with its
        // next price, moves to row 4.
        Assert.Equal(["Empty"], TextsOf(Shown("KoiRow3")[0]));
        Assert.Equal(["Add koi slot", GameShopClass.NextFishSlotPrice().ToString()], TextsOf(Shown("KoiRow4")[0]));

        AddKoi(9).AltName = "Newcomer";
        GameController.GetScreen<ScreenFishSlotsClass>().RefreshAfterNewFishAdded();
        Host.Run(1);
        Assert.Contains("Newcomer", TextsOf(Shown("KoiRow3")[0]));
    }

    [Theory]
    [InlineData(false, 0, 0, "ReleaseButton", "cannot release your last koi")]
    [InlineData(false, 0, 0, "GiftButton", "cannot give away your last koi")]
    [InlineData(true, 2, 0, "GiftButton", "too many times")]
    [InlineData(true, 1, 1, "GiftButton", "or lower koi can be gifted")]
    [InlineData(true, 1, 0, "GiftButton", null)]
    public void SomeKoiCannotBePartedWith(bool hasAnother, int timesGiven, int levelsTooHigh, string button, string? refusal)
    {
        Start($"\"xp\":900>\"xp\":0,\"giftCount\":{timesGiven}");
        // One point above the start of a level puts the koi in it. At the highest giftable level
        // (0 too high) the gift goes through; one level more is refused.
        Record.FishList[0].SVR_xp = (Levels.MinXpFromLevel(Game.PondData["maxLevelFishCanBeGifted"].AsInt + levelsTooHigh) + 1).ToString();
        if (hasAnother)
            AddKoi(8);

        OpenDetails();
        Click(button);
        if (refusal is null)
            Assert.IsType<ScreenGiftingKoiClass>(Navigator.activeScreen);
        else
            ExpectAlert(refusal);
    }

    [Fact]
    public void PointsStopAtEachCapAndAtTheRoomLeftInAll()
    {
        Start("1^5^1>1^2^1");
        OpenDetails();
        Assert.Equal(["3"], TextsOf(Shown("AbilityPoints")[0]));

        Click("AddSpeed");
        Click("AddSpeed");
        Press(ExpectAlert("reached the limit"));
        Assert.Equal(["2"], TextsOf(Shown("AbilityPoints")[0]));
        // The koi still has its old speed of 1 here, though one point has been spent on the
        // screen.
        Assert.Equal(1, Record.FishList[0].SpeedAttribute.Value);

        Click("back");
        // Leaving the screen stores the accepted point: speed 2, agility unchanged.
        Assert.Equal((2, 1), (Record.FishList[0].SpeedAttribute.Value, Record.FishList[0].AgilityAttribute.Value));
    }

    [Theory]
    [InlineData("en-US", 3, "Ability points to allocate")]
    [InlineData("en-US", 1, "Ability point to allocate")]
    [InlineData("de-DE", 1, "Freier Fähigkeitspunkt")]
    [InlineData("de-DE", 0, "Freie Fähigkeitspunkte")]
    public void ThePointsLeftAreCountedInTheWordsOfTheirNumber(string locale, int left, string caption)
    {
        StartIn(locale, "1^5^1>1^2^1");
        OpenDetails();
        // Takes the first 3 - left buttons. Each adds to another ability, because a second point
        // for speed would be refused.
        foreach (string add in new[] { "AddAgility", "AddSpeed", "AddRarity" }[..(3 - left)])
            Click(add);

        // In German, 0 takes the plural and 1 the singular, so the caption has to follow the
        // count.
        Assert.Equal([$"{left}"], TextsOf(Shown("AbilityPoints")[0]));
        Assert.Contains(caption, Texts);
    }

    [Fact]
    public void AReloadFromTheDetailsEndsInThePondWithNoFurtherError()
    {
        Start();
        OpenDetails();
        // Leaves a point pending, so the reload has to close a screen with unsaved changes.
        Click("AddSpeed");
        var details = Navigator.activeScreen!;
        int reported = Errors.Count();

        GameClass.HandleError("Something broke");
        Press(ExpectAlert(CrashAlert));
        Until(() => IsPlaying);
        Host.Run(1);
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);
        // One more error than before is the one raised here; any higher count would mean that
        // closing the screen failed as well.
        Assert.Equal((false, reported + 1), (details.IsLive, Errors.Count()));
    }

    static GeneticsClass AddKoi(int fid)
    {
        var koi = Koi();
        koi.Fid = fid;
        Assert.True(Record.AddFishToSlots(koi));
        return koi;
    }

    void OpenDetails()
    {
        GameController.GetScreen<ScreenFishDetailsClass>().SetContext(Record.FishList[0]);
        Open<ScreenFishDetailsClass>();
    }
}
