/*
 * Lets a script sign in through the game's own dialog, and plays a second machine that speaks to
 * the embedded server without any interface. RestoredElsewhere has to run before ClosedElsewhere:
 * it leaves its WireGame in a table keyed by player, and ClosedElsewhere sends the last tick from
 * that same object. The dialog steps build on one another, from CreateAccount through SignIn to
 * Fill, and work by taps and keys.
 */
using System.Runtime.CompilerServices;

namespace Pellumar.Playtest;

static class AccountSteps
{
    /// <summary>The other machine of each player's script, which keeps its place in the server's numbering.</summary>
    static readonly ConditionalWeakTable<Player, WireGame> OtherMachines = [];

    [Step("restored-elsewhere", "Another machine signs in with that name and passphrase and restores this game, over the wire.")]
    public static void RestoredElsewhere(this Player player, string name, string passphrase) =>
        Elsewhere(player, name, passphrase).GetAwaiter().GetResult();

    [Step("closed-elsewhere", "The machine that restored this game sends its last tick as a game that closes.")]
    public static void ClosedElsewhere(this Player player)
    {
        if (!OtherMachines.TryGetValue(player, out var elsewhere))
            throw new StepFailure("No other machine has restored this game.");
        var form = elsewhere.TickForm(new WireSession(null));
        // Set after TickForm has filled the form, so this value stands whatever the form held
        // there.
        form["var5"] = TickLimits.RestingTick;
        if (elsewhere.Post("CommunicationsTick.php", form).GetAwaiter().GetResult().Result != "ok")
            throw new StepFailure("The other machine's last tick was refused.");
    }

    [Step("create-account", "Fills in the open sign-in dialog with a new name and passphrase, and sends it.")]
    public static void CreateAccount(this Player player, string name, string passphrase)
    {
        player.Tap("NewAccountTab");
        // The repeat goes in before SignIn is called, because SignIn ends by pressing the submit
        // button.
        player.Fill("RepeatField", passphrase);
        player.SignIn(name, passphrase);
    }

    [Step("sign-in", "The same for an account that exists.")]
    public static void SignIn(this Player player, string name, string passphrase)
    {
        player.Fill("NameField", name);
        player.Fill("PassphraseField", passphrase);
        player.Tap("SubmitButton");
    }

    [Step("fill", "Replaces the text of the field of that name.")]
    public static void Fill(this Player player, string field, string text)
    {
        player.Tap(field);
        // Typing goes to the field with the focus, which the tap gives; selecting everything makes
        // the new text replace the old instead of joining it.
        player.Press(Key.SelectAll);
        player.Type(text);
    }

    static async Task Elsewhere(Player player, string name, string passphrase)
    {
        var server = player.Server ?? throw new StepFailure("Only the embedded server can be reached from here.");
        // The uid comes from this process's own device, so the other machine restores the very
        // game being played here. The server must already know the device, or the lookup gives
        // null and the step fails.
        string uid = await server.Store.RunAsync(store => store.FindDevice(PlatformInterfaceClass.DeviceId)!.Uid);
        var elsewhere = new WireGame(new HttpClient(), server.RootUrl, "elsewhere");
        // A second restore in one script replaces the first machine, where a plain Add would throw
        // on the same key.
        OtherMachines.AddOrUpdate(player, elsewhere);
        await elsewhere.Start();
        var signedIn = await elsewhere.Post("account/sign-in", elsewhere.Form(("service", "social"), ("name", name), ("passphrase", passphrase)));
        if (!signedIn.Body.Contains("\"ok\""))
            throw new StepFailure($"The other machine could not sign in: {signedIn.Body}");
        if ((await elsewhere.Restore(uid)).Result != "ok")
            throw new StepFailure("The other machine could not restore the game.");
    }
}
