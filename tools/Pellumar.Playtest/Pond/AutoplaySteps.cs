/*
 * Script steps that let the autopilot play until a goal holds. Most hand a goal and a failure text
 * to Reach, which throws StepFailure when the AutoplayUntil loop runs out of time. The plain
 * autoplay step calls that loop with a goal that never holds, so there the time limit is the
 * normal end. The loop takes turns between Play and Step, and every run starts with a new
 * Autopilot.
 */
namespace Pellumar.Playtest;

static class AutoplaySteps
{
    [Step("autoplay", "Plays the pond by taps: chases wanted prey, opens treasure, woos, crafts, and closes whatever comes up.")]
    public static void Autoplay(this Player player, double seconds) => player.AutoplayUntil(() => false, seconds);

    [Step("autoplay-until", "The same, until the text or node shows.")]
    public static void AutoplayUntil(this Player player, string text, double seconds = 180)
    {
        // Looks for the text on the first frame and then on every eighth after it.
        int frame = 0;
        player.Reach($"\"{text}\" did not show", () => frame++ % 8 == 0 && player.Sees(text), seconds);
    }

    [Step("autoplay-to-treasure", "The same, until a treasure has been opened and its pearl, if it held one, has been counted.")]
    public static void AutoplayToTreasure(this Player player, double seconds = 180)
    {
        bool opened = false;
        void Opened() => opened = true;
        TreasureManagerClass.OnTreasureClaimed += Opened;
        // The pearl check alone would already hold before anything was opened, so the event must
        // come first.
        player.Reach("No treasure was opened", () => opened && !PondScenes.IsPearlFlying, seconds);
        TreasureManagerClass.OnTreasureClaimed -= Opened;
    }

    [Step("autoplay-to-gem", "The same, until the first recipe can be crafted.")]
    public static void AutoplayToGem(this Player player, double seconds = 180) =>
        player.Reach("No gem became ready", () => PondClass.Obj.Fish?.Genetics.Gems.CanCraftRow(0) == true, seconds);

    /// <summary>
    /// Level 3, for example, needs size index 2.
    /// </summary>
    [Step("autoplay-to-portal", "The same, until the koi is on this portal level and the pond has grown to match.")]
    public static void AutoplayToPortal(this Player player, int level, double seconds = 180) => player.Reach(
        $"Portal level {level} was not reached",
        () => PondClass.Obj is { IsExpanding: false, Fish: { } koi } pond && koi.Genetics.PortalLevel == level && pond.PondSizeIndex == level - 1,
        seconds);

    [Step("autoplay-to-ascension", "The same, until the koi starts to ascend.")]
    public static void AutoplayToAscension(this Player player, double seconds = 180) =>
        player.Reach("The koi did not ascend", () => PondClass.Obj.IsAscending, seconds);

    public static void Reach(this Player player, string failure, Func<bool> goal, double seconds = 180)
    {
        if (!player.AutoplayUntil(goal, seconds))
        {
            throw new StepFailure($"{failure} within {seconds} s.");
        }
    }

    static bool AutoplayUntil(this Player player, Func<bool> goal, double seconds)
    {
        var pilot = new Autopilot(player);
        double end = Time.Now + seconds;
        bool reached;
        // The goal is tested before the clock, so one that already holds succeeds without a tap,
        // even with zero seconds.
        while (!(reached = goal()) && Time.Now < end)
        {
            pilot.Play();
            player.Step();
        }

        // The loop can end while a tap is held; the release gets one more frame.
        pilot.LetGo();
        player.Step();
        return reached;
    }
}
