/*
 * Sets up trouble for the steps that follow, by switches on the player's connection and by texts
 * added to its error lists. None of these steps plays a frame, so the effect shows when later
 * steps run the game.
 */
namespace Pellumar.Playtest;

static class FaultSteps
{
    [Step("server off", "Every request fails to connect from now on.")]
    public static void ServerOff(this Player player) => player.Connection.IsDown = true;

    [Step("server on", "Requests get through again.")]
    public static void ServerOn(this Player player) => player.Connection.IsDown = false;

    [Step("lose-reply", "The server carries out the next such request, but its answer is lost.")]
    public static void LoseReply(this Player player, string request) => player.Connection.LoseNextReply(request);

    [Step("allow-error", "From here on, error reports that contain the text don't fail the run.")]
    public static void AllowError(this Player player, string text) => player.Errors.Allowed.Add(text);

    [Step("expect-error", "The same, and one such report must come before the script ends.")]
    public static void ExpectError(this Player player, string text)
    {
        // The awaited report has to be allowed as well, or its arrival would fail the run that
        // waits for it.
        player.AllowError(text);
        player.Errors.Awaited.Add(text);
    }
}
