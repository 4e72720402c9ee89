namespace Pellumar.Playtest;

static class AccountSteps
{
    [Step("create-account", "Fills in the open sign-in dialog with a new name and passphrase, and sends it.")]
    public static void CreateAccount(this Player player, string name, string passphrase)
    {
        player.Tap("NewAccountTab");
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
        player.Press(Key.SelectAll);
        player.Type(text);
    }
}
