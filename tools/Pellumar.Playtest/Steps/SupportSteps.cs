/*
 * Steps that put support messages on the playtest's server, one through the server program's own
 * entry point and one straight into its store.
 */
using Pellumar.Server;

namespace Pellumar.Playtest;

static class SupportSteps
{
    [Step("answer-support", "Answers the player through the server's own command line, as its keeper would.")]
    public static void AnswerSupport(this Player player, string text)
    {
        string data = Path.Combine(player.Settings.ProfileFolder, "server");
        string[] arguments = ["support", "answer", "--data", data, GameClass.Obj.GameData.PlayerProfile.Uid, text];
        // Invoke hands back the entry point's boxed exit code, so anything but an int 0, null
        // included, fails the step.
        if (typeof(GameServer).Assembly.EntryPoint!.Invoke(null, [arguments]) is not 0)
            throw new StepFailure("The server refused the answer.");
    }

    [Step("fill-support", "Fills the unanswered support messages on the server with one each from as many other players.")]
    public static void FillSupport(this Player player)
    {
        var server = player.Server ?? throw new StepFailure("This needs the embedded server.");
        int now = server.World.Now;
        // Blocks until the store's task ends, and a failure in it comes out here.
        server.Store.RunAsync(store =>
        {
            for (int i = 0; i < Transaction.UnansweredKept; i++)
                store.AddSupportMessage($"writer{i}", new SupportMessage(false, "Hello", now));
        }).Wait();
    }
}
