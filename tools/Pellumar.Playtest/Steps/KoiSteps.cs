/*
 * Moves the current koi along without playing the hunt, and checks which koi hatched or is
 * current. Eat feeds the koi's session and XP directly, whereas HatchAsShown presses the real
 * button and waits for the pond. All of them read the game's live record, so a koi must be in play
 * before Eat.
 */
namespace Pellumar.Playtest;

static class KoiSteps
{
    static GameDataClass Record => GameClass.Obj.GameData;

    [Step("eat", "The koi eats so many of each prey that its recipes ask for, without the chase, and as fast as the fastest hunter of its kind.")]
    public static void Eat(this Player player, int each)
    {
        var koi = Record.CurrentPondFish!;
        (bool speedBoost, bool agilityBoost) = (koi.GetBoostSeconds(GeneticsClass.eSpeed) > 0, koi.GetBoostSeconds(GeneticsClass.eAgility) > 0);
        // Worked out once, before the first bite, so a boost that ends or a level gained on the
        // way doesn't change the pace.
        var perPrey = TimeSpan.FromMilliseconds(
            Catching.MillisecondsPerPrey(koi.Gems.PortalLevel, koi.SpeedAttribute.Value, koi.AgilityAttribute.Value, speedBoost, agilityBoost));
        // Each kind counts once however many recipes ask for it: prey 3, 5, 3 with 2 of each gives
        // 3, 3, 5, 5. The list is complete before eating starts, so changes to the recipes can't
        // disturb the loop.
        foreach (int prey in koi.Gems.PreyIdList.Distinct().SelectMany(prey => Enumerable.Repeat(prey, each)).ToList())
        {
            koi.Session!.Eat(prey);
            koi.GainXp(DataDocuments.Pond.FindPrey(prey)!.Xp);
            // The clock jumps by the time a catch would take, and then a single frame lets the
            // game notice.
            player.Clock.Advance(perPrey);
            player.Step();
        }
    }

    [Step("hatch-as-shown", "Presses the button that hatches the egg on screen, and expects one of the koi that its diagram shows.")]
    public static void HatchAsShown(this Player player, string button)
    {
        var diagram = GameController.Obj.screenNavigator.activeScreen!.Node.GetInChildren<PossibleOffspringsDiagramClass>()!;
        // Taken before the press, so the hatched koi is held against what was on screen at that
        // moment.
        var shown = diagram.CreateOffspringPermutations().ConvertAll(koi => koi.Look);
        int owned = Record.FishList.Count;
        player.Tap(button);
        // The record must have grown and the egg must be gone; the new koi is then read from the
        // end of the list.
        if (!player.RunUntil(() => Record.FishList.Count > owned && PondClass.Obj.Egg is null, 60))
            throw new StepFailure($"Nothing hatched. On screen: {player.VisibleText()}");
        if (!shown.Contains(Record.FishList[^1].Look))
            throw new StepFailure($"{Record.FishList[^1].Look} hatched, but the diagram showed {string.Join(", ", shown)}.");
    }

    [Step("expect-playing", "The current koi has this fid.")]
    public static void ExpectPlaying(this Player player, int fid)
    {
        if (Record.CurrentPondFish?.Fid != fid)
            throw new StepFailure($"The current koi is {Record.CurrentPondFish?.Fid}.");
    }
}
