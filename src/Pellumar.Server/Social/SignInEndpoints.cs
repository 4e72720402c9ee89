using System.Text.Json;

namespace Pellumar.Server;

/// <summary>A name with a passphrase. Its id is the same on every machine, and is what games are linked to.</summary>
sealed record Identity(string Id, string Name, string PassphraseHash);

/// <summary>"account/...": signing in, and what a signed-in player may look at. Forms go in and JSON comes out.</summary>
sealed class SignInEndpoints(Store store, World world, SignInAttempts attempts, Passphrases passphrases, ILogger log)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        MapAttempt(routes, "create", CreateAsync);
        MapAttempt(routes, "sign-in", SignInAsync);
        MapView(routes, "sign-out", (request, _) =>
        {
            request.Store.SignOut(request.Device, request.Form["service"]);
            return Result("ok");
        }, readsGame: false);
        MapView(routes, "me", (_, me) => SocialViews.Profile(me), readsGame: false);
        MapView(routes, "friends", (request, _) => SocialViews.Friends(request));
        MapView(routes, "awards", (request, _) => SocialViews.AwardList(request));
        MapView(routes, "leaderboard", (request, _) => SocialViews.Leaderboard(request));
    }

    static object Result(string result) => new { result };

    // Hashing is slow on purpose, so it happens between transactions, never on the store's thread, and a few at a time.
    async Task<object> CreateAsync(Form form, Device device, DateTimeOffset? _)
    {
        var (name, passphrase) = (form["name"], form["passphrase"]);
        if (!SignInRules.IsValidName(name))
        {
            return Result("badName");
        }

        if (!SignInRules.IsValidPassphrase(passphrase))
        {
            return Result("badPassphrase");
        }

        string hash = await passphrases.HashAsync(name, passphrase);
        return await store.RunAsync(transaction =>
            transaction.AddIdentity(name, hash) is { } identity ? Prove(transaction, form, device, identity) : Result("nameTaken"));
    }

    async Task<object> SignInAsync(Form form, Device device, DateTimeOffset? knownSince)
    {
        var identity = await store.RunAsync(transaction => transaction.FindIdentityByName(form["name"]));
        var known = knownSince is { } since ? new KnownDevice(device.Id, form.Address, since) : null;
        if (identity is null || !await passphrases.VerifyAsync(identity, form["passphrase"], known))
        {
            return Result("wrongNameOrPassphrase");
        }

        return await store.RunAsync(transaction => Prove(transaction, form, device, identity));
    }

    object Prove(Transaction transaction, Form form, Device device, Identity identity)
    {
        transaction.SignIn(device, form["service"], identity, world.Now);
        return SocialViews.Profile(identity);
    }

    /// <param name="attempt">Is told since when the device has signed in with the name, if it has before.</param>
    void MapAttempt(IEndpointRouteBuilder routes, string name, Func<Form, Device, DateTimeOffset?, Task<object>> attempt) =>
        Map(routes, name, async form =>
        {
            var sender = await store.RunAsync(transaction =>
                world.Senders.Proven(form, transaction) is { } device ? (device, transaction.SignedInWithSince(device, form["name"])) : default);
            if (sender is not (Device device, var since))
            {
                return null;
            }

            string? knownDevice = since is null ? null : device.Id;
            if (!attempts.TryOne(form["name"], form.Address, knownDevice))
            {
                return Result("tooManyAttempts");
            }

            try
            {
                return await attempt(form, device, since is { } seconds ? DateTimeOffset.FromUnixTimeSeconds(seconds) : null);
            }
            catch (TooBusyException)
            {
                // A line that turns the try away has judged nothing, so it spends nothing.
                attempts.GiveBack(form["name"], form.Address, knownDevice);
                throw;
            }
        });

    /// <param name="readsGame">Whether the view shows the device's game, which a device that it has been restored away from may no longer see.</param>
    void MapView(IEndpointRouteBuilder routes, string name, Func<Request, Identity, object> view, bool readsGame = true) =>
        Map(routes, name, form => store.RunAsync(transaction =>
            world.Senders.Proven(form, transaction) is not { } device ? null
            : transaction.SignedIn(device, form["service"]) is not { } me ? Result("signedOut")
            : new Request(form, device, transaction, world) is var request && readsGame && !request.Holds ? null
            : view(request, me)));

    /// <param name="answer">Gives none when the sender is not who it claims to be.</param>
    void Map(IEndpointRouteBuilder routes, string name, Func<Form, Task<object?>> answer) =>
        routes.MapPost("account/" + name, http => RequestEndpoints.Guarding(http, log, async () =>
        {
            if (await Form.ReadAsync(http.Request) is not { } form
                || form["service"] is not (SignInRules.SocialService or SignInRules.GamesService))
            {
                http.Response.StatusCode = StatusCodes.Status400BadRequest;
            }
            else if (await answer(form) is { } body)
            {
                await http.Response.SendAsync("application/json", JsonSerializer.Serialize(body));
            }
            else
            {
                http.Response.StatusCode = StatusCodes.Status403Forbidden;
            }
        }));
}
