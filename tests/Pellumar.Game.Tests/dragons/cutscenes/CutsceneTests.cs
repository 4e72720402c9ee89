/*
 * Checks the cutscene timeline and the two dragon cutscenes built for the game's screens. The
 * first test drives CutsceneBaseClass by hand with made-up ticks; the others run the whole game
 * and look at the koi, the dragon and the navigator's stack once the scene has played. OnCompleted
 * is a static event, so completions are counted without holding the cutscene.
 */
namespace Pellumar.Game.Tests;

public sealed class CutsceneTests : PondFixture
{
    /// <summary>
    /// Event times are in seconds and ticks in milliseconds after the start. A single frame at 1000
    /// finds both one-shots due and fires b before a, while the window from 200 to 400 has been
    /// jumped over and stays silent. In the last row w fires at 200 and 399 but not at 400, so the
    /// window's end is exclusive.
    /// </summary>
    [Theory]
    [InlineData("ba", 1000, 2000)]
    [InlineData("a", 0, 100, 100, 117)]
    [InlineData("awwb", 83, 100, 200, 399, 400, 583, 600, 617)]
    public void EventsFireOnceOrThroughTheirWindowTheLastRegisteredFirst(string expected, params int[] ticks)
    {
        string fired = "";
        var cutscene = new CutsceneBaseClass();
        cutscene.RegisterCutsceneEvent(0.1f, () => fired += "a", CutsceneBaseClass.OneShot);
        cutscene.RegisterCutsceneEvent(0.6f, () => fired += "b", CutsceneBaseClass.OneShot);
        cutscene.RegisterCutsceneEvent(0.2f, () => fired += "w", 0.2f);
        cutscene.StartCutscene(5000);
        // Pairs each tick with the one before it, starting from 0, to get the frame's length in
        // seconds.
        foreach (var (tick, before) in ticks.Zip(ticks.Prepend(0)))
            cutscene.FrameUpdate((tick - before) / 1000f, 5000 + tick);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void TheKoiGivesWayToItsDragonWhichStaysUntilTheCutsceneIsDisposedOf()
    {
        Enter(Koi(1, portalLevel: 2), Koi(8));
        int completions = 0;
        CutsceneBaseClass.OnCompleted += () => completions++;
        Pond.GemPortalActivateComplete();
        Host.Run(3);
        var cutscene = Pond.Environment.GetInChildren<CutsceneAscensionClass>()!;
        Assert.Equal((1.2f, 1f), (Fish.scaleXY, Fish.alpha));
        Assert.Null(Dragon());

        Host.Run(8);
        Assert.Equal((0f, 1f, 1), (Fish.alpha, Dragon()!.alpha, completions));

        cutscene.Dispose();
        Host.Step();
        // Completing a cutscene that is already disposed of must only log an error: the count
        // stays at 1 and no dragon returns.
        cutscene.CutsceneCompleted();
        Assert.Null(Dragon());
        Assert.Equal(1, completions);
        Assert.Contains("called when this was null", Assert.Single(Errors));

        static DragonUIRepresentation? Dragon() => ScreenPondClass.Obj!.Node.GetInChildren<DragonUIRepresentation>();
    }

    [Theory]
    [InlineData(false, typeof(ScreenMainMenuClass), typeof(ScreenPondClass))]
    [InlineData(true, typeof(ScreenMainMenuClass), typeof(ScreenDragonsPatternsClass), typeof(ScreenDragonsColoursClass))]
    public void TheAwakeningLeadsIntoTheRealmAndNeverBackIntoTheRewards(bool fromRewards, params Type[] beneath)
    {
        Enter(Koi(1));
        if (fromRewards)
        {
            var rewards = GameController.GetPopup<PopupRewardsClass>();
            rewards.SetContext(new DataRewardClass("ascension", Fish.Genetics, null));
            rewards.Show();
            Host.Run(1);
        }

        // With the rewards open, the pattern and colour screens take the place of the pond and the
        // popup beneath the realm, so going back cannot reach the rewards.
        GameController.GetScreen<ScreenDragonPondClass>().PlayAwakenDragonCutscene(3, 1, 2);
        Host.Run(CutsceneDragonAwakenClass.Seconds + 0.1);
        Assert.Equal([.. beneath, typeof(ScreenDragonPondClass)], Navigator.Stack.Select(panel => panel.GetType()));
        Assert.Empty(Errors);
    }
}
