/*
 * Checks the gem button and its popup, from eaten prey through crafted gems to the last portal.
 * Supply fills a recipe row directly, so crafting can be tested without eating the prey.
 */
namespace Pellumar.Game.Tests;

public class GemScreenTests : ScreenFixture
{
    /// <summary>
    /// Looked up on each use, so it follows the current pond fish.
    /// </summary>
    static GemProgressDataClass Gems => Record.CurrentPondFish!.Gems;

    [Fact]
    public void EachCountedPreySendsABallAndTheButtonPulsesUntilItIsPressed()
    {
        Start();
        var pulser = Shown("GemButton")[0].Parent!;
        for (int i = 0; i < 3; i++)
            Gems.OnPreyEaten(Gems.PreyIdList[0]);
        Assert.Equal(3, Shown("PreyEatenEnergyBall").Count);
        Until(() => pulser.Scale.X > 1f);
        // The pulse begins only when the balls have arrived and gone, and the check after it shows
        // that it does not repeat.
        Assert.Empty(Shown("PreyEatenEnergyBall"));
        Host.Run(1);
        Assert.False(Host.RunUntil(() => pulser.Scale.X > 1f, 3));

        PondClass.Obj.GemCraftingButtonController.GemsNeedToBeCrafted = true;
        Host.Run(1);
        // With the flag set the pulse keeps coming back, until opening the popup stops it.
        Until(() => pulser.Scale.X > 1f);
        Host.Run(1);
        Click("GemButton");
        Click("close");
        Assert.False(Host.RunUntil(() => pulser.Scale.X > 1f, 3));
    }

    [Fact]
    public void ACraftedGemIsAnnouncedAndCountedWhenItLands()
    {
        Start();
        Supply(row: 0);
        var colours = new List<int>();
        PopupLevelUnlockClass.OnGemCrafted += colours.Add;
        Click("GemButton");
        Shown("Craft")[0].Get<Button>()!.Invoke();

        Assert.Equal([GemDataClass.GemColourFromID(Gems.ResultDataForRow(0).id)], colours);
        // The event fires at once, but the next recipe counts the gem only after it has landed:
        // 0/5 now, 1/5 a second later.
        Assert.Contains("0/5", TextsOf(Shown("Recipe2")[0]));
        Host.Run(1);
        Assert.Contains("1/5", TextsOf(Shown("Recipe2")[0]));
        Assert.Equal(2, Shown("UnlockGemUI").Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheLastPortalAsksBeforeItSendsAPartnerAway(int answer, bool activated)
    {
        Start("\"1-0\">\"8-0\"");
        Supply(row: Gems.length - 1);
        Assert.True(PondClass.Obj.TryAddPartnerFish(Record.FishList[0].ToFullString(), 7));
        Click("GemButton");
        Click("Activate");
        Press(ExpectAlert("final portal"), answer);

        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);
        // Answer 1 both crafts the portal and removes the partner; answer 0 leaves both as they
        // were.
        Assert.Equal((activated, activated), (Gems.PortalCrafted, PondClass.Obj.PartnerFish is null));
    }

    [Fact]
    public void OpeningThePopupCraftsTheRowsThatItHides()
    {
        Start("\"1-0\">\"5-0\"");
        // Rows 1 and 3 are complete before the popup opens, so opening it must queue a craft for
        // each, in row order.
        Supply(row: 1);
        Supply(row: 3);
        Click("GemButton");

        // The first press also records that the player has learnt where the crafting is.
        Assert.Equal(["SET_USER_FLAGS|35", "CRAFT|1", "CRAFT|3"], QueuedActions);
    }

    static void Supply(int row) => Array.ForEach(Gems.Rows[row].Inputs, input => input.count = input.Required);
}
