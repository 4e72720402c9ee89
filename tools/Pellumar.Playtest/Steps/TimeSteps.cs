/*
 * Steps that move time on or pause the app. All but the wait end in one Step of the player, so
 * that the game meets the change before the next step.
 */
namespace Pellumar.Playtest;

static class TimeSteps
{
    [Step("wait", "Plays on for this long.")]
    public static void Wait(this Player player, double seconds) => player.Run(seconds);

    [Step("skip", "Moves the game's and the server's clock on at once, as when the machine sleeps.")]
    public static void Skip(this Player player, TimeSpan time)
    {
        // The whole jump falls between two frames.
        player.Clock.Advance(time);
        player.Step();
    }

    [Step("minimise", "Pauses the app.")]
    public static void Minimise(this Player player) => SetPaused(player, true);

    [Step("restore", "Resumes it.")]
    public static void Restore(this Player player) => SetPaused(player, false);

    static void SetPaused(Player player, bool paused)
    {
        player.App.SetPaused(paused);
        player.Step();
    }
}
