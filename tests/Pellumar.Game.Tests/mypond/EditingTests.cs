/*
 * Checks how decorations are selected, moved, re-ordered, bought and saved in the player's pond.
 * Input goes through the fixture's Touch and Click, and the results are read from the standing
 * decorations, the record and the saves the server received. Confirmed edits are counted and the
 * tenth triggers a save; what remains is saved on pausing or leaving. Cancelling puts back the
 * state from before the edit.
 */
using Manager = Pellumar.Game.MyPond.VaelPondDecorationManagerClass;

namespace Pellumar.Game.Tests;

public sealed class EditingTests : MyPondFixture
{
    /// <summary>
    /// The tests give decorations different x values, so x serves as a name that shows the order
    /// from the bottom up.
    /// </summary>
    static IEnumerable<int> Order => Standing.Select(decoration => (int)decoration.Data.x);

    [Fact]
    public void OnlyAStillHoldInTheOwnPondSelects()
    {
        Start("1*1|11*1", (Lily, 0), (Stone, 0));

        // Two frames are too short for a hold, so a slide after them drags the view instead: 20
        // pixels to the right move the camera to -20.
        Touch(0, restFrames: 2);
        Assert.Null(Selected);
        Touch(0, restFrames: 2, slide: 20);
        Assert.Equal((null, -20f), (Selected, View.Node.X));
        Touch(0);
        Assert.Equal(Lily, Selected!.Data.tid);

        Leave();
        Open(friends: Layout((Lily, 0)));
        Touch(0);
        Assert.Null(Selected);
    }

    [Fact]
    public void TheMainMenuOpensThePondWithNothingToTryOut()
    {
        Start("11*1", (Lily, 0));
        Leave();
        // Decoration 0 is made to exist so that a preview id of 0, passed where null is meant,
        // would show up as a selection.
        Game.VaelPondDecorationData[0] = JsonView.Parse("""{ "index": 0, "name": "Relic", "prefab": "riverStone", "tag": ["rock"], "essencePrice": 4 }""");

        Navigator.activeScreen!.Node.Tree(includeInactive: false).First(node => node.Name == "MyPondButton").Get<Button>()!.Invoke();
        Host.Run(1.1);

        Assert.True(ScreenVaelPondClass.IsInUserPond);
        Assert.Equal((null, 1), (Selected, Standing.Count));
    }

    [Fact]
    public void ReLayeringPassesTheNextOverlapOnASharedLayerAndCancelUndoesIt()
    {
        // The lily at 0 must pass the reeds at 3. The stone lies on another layer and the lily at
        // 500 does not overlap, so neither counts as the next one up, yet both end up below it.
        Start("11*3|1*1|17*1", (Lily, 0), (Stone, 1), (Lily, 500), (Reeds, 3), (Lily, 4));
        var lily = Standing[0];
        World.Node.Get<VaelPondTouchHandlerClass>()!.SelectDecorationAndActivateEditMode(lily, Vector2.Zero);

        Assert.Null(Manager.IndexOfNextDecorationBelow(lily));
        Manager.MoveDecorationUp(lily);
        Assert.Equal([1, 500, 3, 0, 4], Order);
        // Placements keep their place in the record and only their z is renumbered, so the moved
        // lily now has 3.
        Assert.Equal([3, 0, 1, 2, 4], Record.VaelPondDecorationPlacements.Select(placed => placed.z));

        Click("CancelButton");
        Leave();
        Assert.Equal([0, 1, 500, 3, 4], Order);
        Assert.Equal(0, Saves);
    }

    [Fact]
    public void ANewOrderSurvivesAVisitToAFriend()
    {
        Start("11*2", (Lily, 0), (Lily, 1));
        Manager.MoveDecorationUp(Standing[0]);
        Leave();
        Open(friends: Layout((Stone, 9)));
        Leave();
        Open();

        Assert.Equal([1, 0], Order);
    }

    [Fact]
    public void TheTenthEditIsSavedAndTheRestOnPausing()
    {
        Start("11*1", (Lily, 0));
        // Each round moves the lily by 10. The save after the tenth edit holds 100, and the
        // eleventh, to 110, waits for the pause.
        for (int edit = 0; edit < 11; edit++)
        {
            Assert.Equal(edit / 10, Saves);
            Touch(Standing[0].x, slide: 10);
            Click("ConfirmButton");
        }
        Assert.Equal(100f, LastSaved[0].x);

        Stage.Service<AppLifecycle>().SetPaused(true);
        Host.Run(0.5);
        Assert.Equal((2, 110f), (Saves, LastSaved[0].x));
    }

    [Fact]
    public void ChangesThatCountNoEditAreSavedOnLeaving()
    {
        Start("11*1|1*1", (Lily, 150));
        Touch(150, slide: 10);
        // Selecting the lily again starts a new edit from 160, so confirming it finds no change to
        // count. Leaving must save the move all the same.
        World.Node.Get<VaelPondTouchHandlerClass>()!.SelectDecorationAndActivateEditMode(Selected!, Vector2.Zero);
        Click("ConfirmButton");
        Leave();
        Assert.Equal(160f, LastSaved[0].x);

        Open(preview: Stone);
        Click("ConfirmButton");
        Leave();
        Assert.Equal([Lily, Stone], LastSaved.Select(placed => (int)placed.tid));
    }

    /// <summary>
    /// An owned stone is placed when the hold moves to the lily, giving two placements. One not
    /// owned cannot be placed, so it stays selected and the hold has no effect.
    /// </summary>
    [Theory]
    [InlineData("11*1", Stone, 1)]
    [InlineData("11*1|1*1", Lily, 2)]
    public void HoldingAnotherDecorationKeepsAPreviewOnlyIfItIsOwned(string owned, int selected, int placed)
    {
        Start(owned, (Lily, -220));
        World.PlaceNewDecoration(Stone);

        Touch(-220);

        Assert.Equal((selected, placed), (Selected!.Data.tid, Record.VaelPondDecorationPlacements.Count));
    }

    [Theory]
    [InlineData("CancelButton", JadeWater, 0)]
    [InlineData("ConfirmButton", SapphireWater, 1)]
    public void APondKeepsOneDecorationOfAGroupAndSavesASwapOnLeaving(string button, int kept, int saves)
    {
        Start("29*1|30*1", (JadeWater, 100));
        World.PlaceNewDecoration(SapphireWater);
        // The water that would be replaced is shown at half alpha until the player decides.
        Assert.Equal(0.5f, Standing[0].Node.Get<SpriteRenderer>()!.Alpha);
        Assert.Equal(JadeWater, World.GetConflictingUniqueGroupDecoration(Selected!.Data));

        Click(button);

        // Record and pond must share one object, or a later move would change only one of them.
        Assert.Same(Assert.Single(Record.VaelPondDecorationPlacements), Assert.Single(Standing).Data);
        Assert.Equal((kept, 1f), (Standing[0].Data.tid, Standing[0].Node.Get<SpriteRenderer>()!.Alpha));
        Leave();
        Assert.Equal(saves, Saves);
        if (saves > 0)
            Assert.Equal(kept, Assert.Single(LastSaved).tid);
    }

    [Fact]
    public void WithTooLittleEssenceThePreviewStays()
    {
        Start("11*1");
        World.PlaceNewDecoration(Stone);
        Click("BuyButton");
        Press(ExpectAlert("Buy River Stone for 4 essence?"), 1);
        Host.Run(1);

        // The price is 4 and 4 are missing, so the player has no essence at all.
        ExpectAlert("You need 4 more essence");
        Assert.Equal((Stone, 0, false), (Selected!.Data.tid, Record.VaelPondDecorationPlacements.Count, Record.DecorationsOwned.ContainsKey(Stone)));
    }

    [Fact]
    public void AResetInMidEditSavesNothingOverTheNextRecord()
    {
        Start("11*1", (Lily, 0));
        Touch(0, slide: 10);
        Click("ConfirmButton");
        // At the reset one confirmed edit is still unsaved and a second is under way. Neither may
        // reach the server.
        Touch(10, slide: 10);

        GameClass.PrepareForGameReset();
        Leave();

        Assert.Equal((null, 0, 0), (Selected, Standing.Count, Saves));
    }
}
