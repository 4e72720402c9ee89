namespace Pellumar.Game.Social;

/// <summary>
/// One of the two things that a device signs in to on the game's server. The server remembers the sign-in;
/// this machine keeps only the fact that there is one, and the name.
/// </summary>
public sealed class AccountService
{
    public const string Ok = "ok";
    public const string SignedOut = "signedOut";
    const float TimeoutSeconds = 8f;

    public static readonly AccountService Social = new(SignInRules.SocialService);
    public static readonly AccountService Games = new(SignInRules.GamesService);

    readonly string _service;

    AccountService(string service) => _service = service;

    public bool IsRemembered => Store.Has(Key);

    /// <summary>Empty when signed out.</summary>
    public string Name => Store.GetText(Key);

    static KeyValueStore Store => Stage.Service<KeyValueStore>();
    string Key => $"signedIn-{_service}{ServerIdentity.KeySuffix}";

    /// <summary>Answers once, and never inside this call. Without an answer from the server, the "result" is empty.</summary>
    public void Ask(string request, Action<JsonView>? answered, params ReadOnlySpan<(string Name, string Value)> fields)
    {
        var form = new URLVariables();
        form.AddField("var1", PlatformInterfaceClass.DeviceId);
        form.AddField("service", _service);
        foreach (var (name, value) in fields)
            form.AddField(name, value);

        // Not through the request layer, which quotes its forms in error reports: these may hold a passphrase.
        var loader = URLLoader.Make($"{ServerInterfaceClass.RootURL}account/{request}", 1, TimeoutSeconds, TimeoutSeconds, form.wwwForm);
        loader.UsesUnscaledTime = true;
        loader.LoadFailedEvent += (_, _) => answered?.Invoke(JsonView.Missing);
        loader.LoadSucceededEvent += (_, _) =>
        {
            var answer = JsonView.Parse(loader.www!.Text);
            if (answer["result"].Text == SignedOut)
                Forget();
            answered?.Invoke(answer);
        };
        loader.Load();
    }

    public void Remember(string name)
    {
        Store.SetText(Key, name);
        Store.Save();
    }

    public void SignOut()
    {
        if (IsRemembered)
            Ask("sign-out", null);
        Forget();
    }

    void Forget()
    {
        Store.Delete(Key);
        Store.Save();
    }
}
