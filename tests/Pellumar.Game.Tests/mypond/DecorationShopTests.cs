/*
 * Checks the rows of the decoration shop: their texts, their locks and what a tap on them does.
 * Each test starts the pond through the fixture, opens one tab with ShowTab and then finds rows by
 * decoration id. Row searches the active screen only, so ShowTab has to come first and rows needed
 * after a popup must be fetched before it opens.
 */
using Status = Pellumar.Game.MyPond.ListItemDecorationClass.ListItemDecoLockStatus;

namespace Pellumar.Game.Tests;

public sealed class DecorationShopTests : MyPondFixture
{
    const int SpiralMosaic = 8;

    /// <summary>
    /// Rows without data are passed over, and Single fails the test if the id is absent or shown
    /// twice.
    /// </summary>
    static ListItemDecorationClass Row(int tid) =>
        Navigator.activeScreen!.Node.GetAllInChildren<ListItemDecorationClass>().Single(row => row.Data is not null && row.Node.Name == "Decoration" + tid);

    static List<string> Texts(int tid) => [.. Row(tid).Node.GetAllInChildren<Label>().Select(label => label.Text)];

    static void Tap(int tid) => Row(tid).Node.Get<RipplingButtonClass>()!.TriggerWithoutRippleEffect();

    [Fact]
    public void RowsShowStockOrTheDoubledPriceOrWhyTheyAreLocked()
    {
        // Three stones owned and one placed leave ×2. Both lilies are placed, so that row offers a
        // price beside ×0, while the water, bought only once, shows none.
        Start("1*3|11*2|29*1", (Stone, 0), (Lily, 0), (Lily, 0), (JadeWater, 0));
        ShowTab(ScreenShopDecorationClass.DecoCategory.ESSENCE);

        Assert.Equal(["River Stone", "1 placed in pond", "×2"], Texts(Stone));
        Assert.Equal(["Water Lily", "2 placed in pond", "24", "×0"], Texts(Lily));
        Assert.Equal(["Jade Water", "1 placed in pond", "×0"], Texts(JadeWater));
        Assert.Equal(["Spiral Mosaic", "Dragon Required: Steps"], Texts(SpiralMosaic));
        Assert.False(Row(SpiralMosaic).Node.Get<AlphaGroup>()!.Interactable);
        Tap(JadeWater);
        Press(ExpectAlert("single purchase"));

        Tap(Stone);
        // The tap has taken the shop off the stack and left the stone selected in the pond.
        Assert.True(Navigator.DoesStackMatchExactly(typeof(ScreenMainMenuClass), typeof(ScreenVaelPondClass)));
        Assert.Equal(Stone, Selected!.Data.tid);
    }

    [Fact]
    public void OneAnswerGrantsTheTappedClaimAndRefusesThoseItDoesNotName()
    {
        Start("11*1");
        foreach (int tid in new[] { 46, 47, 48 })
        {
            // With two dollar signs only doubled braces are filled in, so the single ones stay
            // part of the JSON.
            Game.VaelPondDecorationData[tid] = JsonView.Parse(
                $$"""[{ "index": {{tid}}, "name": "Relic", "prefab": "relic", "tag": ["effect"], "claimableDesc": "Earn it", "claimableDescIDS": "X" }]""");
        }
        ShowTab(ScreenShopDecorationClass.DecoCategory.EFFECT);
        // Fetched now because the popup becomes the active screen.
        var rows = new[] { Row(46), Row(47), Row(48) };

        Server.TickAnswer = "tid=46&newAllBaseFish=true&newAllBaseDragons=true";
        Tap(46);
        Until(() => Navigator.activeScreen is PopupUnlockMyPond);

        Assert.Equal([Status.UNLOCKED, Status.PENDING_CLAIMABLE_CHECK, Status.CLAIM_REJECTED], rows.Select(row => row.GetLockStatus()));
        Host.Run(1);
        GameController.GetPopup<PopupUnlockMyPond>().CloseButtonHandler();
        Host.Run(1);
        // The claim adds one to the owned count, but the decoration is still only being tried out,
        // so no pond is saved.
        Assert.Equal((46, 1, 0), (Selected!.Data.tid, Record.DecorationsOwned[46], Saves));
    }

    void ShowTab(ScreenShopDecorationClass.DecoCategory tab)
    {
        Navigator.PushImmediate<ScreenShopDecorationClass>();
        Navigator.activeScreen!.Node.GetInChildren<ListItemCategoryToggleGroup>()!.ShowCategory((int)tab);
        Host.Run(3);
    }
}
