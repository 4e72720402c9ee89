/*
 * Checks the popups that hand out rewards: after an ascension, a completed pattern, a daily login
 * or a watched video. Celebrate gives the rewards popup its context and shows it, and the tests
 * press their way through what follows. The route is judged by Stack, which writes the open panels
 * as one line from the bottom up. News waiting in Record decides which popups come next, so it has
 * to be set before Celebrate.
 */
namespace Pellumar.Game.Tests;

public class RewardPopupTests : ScreenFixture
{
    const string Dragons = "MainMenu DragonsPatterns DragonsColours";

    /// <summary>Its pattern unlocks a decoration.</summary>
    static readonly KoiLook Dragon = new(3, 1, 2);

    /// <summary>
    /// Takes the part after the first underscore, so each panel's node name must contain one.
    /// </summary>
    static string Stack => string.Join(' ', Navigator.Stack.Select(panel => panel.Node.Name.Split('_')[1]));

    [Theory]
    [InlineData("", "Continue", Dragons)]
    [InlineData("decoration", "Continue", Dragons)]
    [InlineData("decoration pond", "Continue", Dragons + " UnlockMyPond Rewards UnlockMyPond")]
    [InlineData("half", "Continue", "MainMenu Pond Rewards DragonCollectionRewards")]
    [InlineData("half", "Continue Continue", Dragons)]
    [InlineData("half collectors", "Continue Continue No", Dragons)]
    [InlineData("collectors", "Continue Yes", "MainMenu Shop ShopChooseCollectorsPattern")]
    [InlineData("collectors decoration pond", "Continue Continue", Dragons + " UnlockCollectorsPattern UnlockMyPond")]
    [InlineData("collectors decoration", "Continue Continue", Dragons)]
    public void AnAscensionLeadsThroughWhatItUnlockedAndEndsOnItsDragon(string news, string buttons, string stack)
    {
        // The news words switch the starting state: "pond" raises ec to 900, and the other words
        // edit Record below.
        Start("asc=0>asc=2", news.Contains("pond") ? "ec=0>ec=900" : "ec=0>ec=0");
        Record.DragonCollection[Dragon.Pattern] = Dragon.Bit;
        // With an empty mask from before the ascension the decoration counts as new; with 1 it was
        // already unlocked.
        Record.PreAscensionMask = news.Contains("decoration") ? 0u : 1u;
        if (news.Contains("half"))
            Record.DragonCollectionsRecentlyCompleted.Add(GameDataClass.HalfKey(Dragon.Pattern, false));
        if (news.Contains("collectors"))
            Record.CollectorsPatternIndexRecentlyUnlocked.Add(24);
        var cutscene = TemplateInstantiator.Obj.MakeAscensionCutscene().Get<CutsceneAscensionClass>()!;
        Celebrate(new DataRewardClass(Reward.Ascension, Dragon.Pattern, Dragon.Base, Dragon.Spot, cutscene));

        // The buttons are pressed in turn, so a popup missing from the chain, or one too many,
        // makes a press or the final stack fail.
        foreach (string button in buttons.Split(' '))
            Click(button + "Button");

        Assert.Equal(stack, Stack);
        // Whatever the route, the cutscene handed over in the context must be destroyed by the
        // end.
        Assert.False(cutscene.Exists());
        Assert.Empty(Errors);
        // Pattern 3 with spot 2 belongs to the common half, so its toggle is 2 * 3 + 0 = 6, and
        // its dragon can be awakened.
        if (stack == Dragons)
            Assert.Equal((true, 1), (Shown("toggle_6")[0].Get<ToggleIndicator>()!.isSelected, Shown("AwakenButton").Count));
    }

    [Fact]
    public void ARewardShowsTheIconsOfWhatItGivesAndNoneStaysAsItWas()
    {
        Start();
        RewardsPanelClass.Make(out var panel);
        string Showing() => string.Join(' ', panel.Node.Children.Where(icon => icon.Active).Select(icon => TextsOf(icon)[0]));

        panel.UpdateRewardIcons(JsonView.Parse("""{"pearls": 12, "d_points": 0, "essence": 3}"""));
        // An amount of 0 hides its icon, so d_points is absent here.
        Assert.Equal("+12 +3", Showing());
        panel.UpdateRewardIcons(JsonView.Parse("""{"pearls": 0, "awakens": 1}"""));
        // The pearls and essence icons from the first update must be gone.
        Assert.Equal("+1", Showing());
        panel.UpdateRewardIcons(Record.GetRewardsData("nothingOfTheSort"));
        // An unknown reward name leaves the icons as they were instead of clearing them.
        Assert.Equal("+1", Showing());
        RewardsPanelClass.DisableReward(null);
    }

    [Fact]
    public void OnlyTheNewestCollectorsPatternIsAnnouncedAndItSurvivesBeingCovered()
    {
        Start();
        Open<ScreenFishSlotsClass>();
        Record.CollectorsPatternIndexRecentlyUnlocked.AddRange([24, 25]);
        Celebrate(new DataRewardClass("patternRare03", 3, 0, 5, null));
        Assert.Equal(["+120", "+50"], Texts.Where(text => text.StartsWith('+')));
        Click("ContinueButton");

        // Another screen covers the announcement and is closed again; the pattern's name must
        // still be there although its entry in Record is used up.
        Open<ScreenEggsClass>();
        Click("back");
        Assert.Contains("Blossom", Texts);
        Assert.Empty(Record.CollectorsPatternIndexRecentlyUnlocked);

        Click("NoButton");
        Assert.Equal("MainMenu FishSlots", Stack);
    }

    [Theory]
    [InlineData("1^1^2^0^1^30^2^7", "null or empty")]
    [InlineData("1^1^2^99^1^30^2^7^31^2^30", "type is invalid")]
    [InlineData("1^1^2^31^1^30^2^7^31^2^30", "assets: False False True True True True")]
    [InlineData("1^1^2^31^1^30^2^7^31^2^30^77~0~0", "assets: False True True True True True")]
    [InlineData("1^1^2^0^1^x^2^7^31^2^30", "assets: True True True True False True")]
    public void ADailyPrizeThatCannotBeShownIsReportedAndPlayGoesOn(string login, string report)
    {
        Start($"dp=0>login={login}&dp=0");

        Assert.Equal("MainMenu Pond", Stack);
        // Exactly one report is allowed, and the player still arrives in the pond.
        Assert.Contains(report, Assert.Single(Errors));
    }

    [Fact]
    public void AVideoIsPaidOnceWhileItsPopupShowsAndNoStopsTheOffers()
    {
        Start();
        Game.NumberOfRewardedAdsShownToday = 0;
        var popup = GameController.GetPopup<PopupVideoAdWatchedClass>();
        popup.HandleRewardVideoRewarded(null, EventArgs.Empty);
        // The same reward is reported twice, but only one claim may be queued and paid: 100 + 5 =
        // 105.
        popup.HandleRewardVideoRewarded(null, EventArgs.Empty);

        string claim = Assert.Single(QueuedActions, action => action.StartsWith("CLAIM_INCENTIVISED_REWARD|", StringComparison.Ordinal));
        // The third field of the claim is a check value that must match the start of the current
        // session.
        Assert.True(VideoRewardCheck.IsValid(claim.Split('|')[2], Record.CurrentSession.SVR_start));
        Assert.Equal((105, 1), (Record.PremiumCurrency, Game.NumberOfRewardedAdsShownToday));

        Host.Run(1);
        Click("NoButton");
        Assert.Equal((false, false, "MainMenu Pond"), (Record.WantToWatchAnotherVideoAd, PondClass.Paused, Stack));
    }

    void Celebrate(DataRewardClass context)
    {
        var popup = GameController.GetPopup<PopupRewardsClass>();
        // The popup reads its context when shown, so this comes first.
        popup.SetContext(context);
        popup.Show();
        Host.Run(1);
    }
}
