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
    async Task<object> CreateAsync(Form form, Attempt attempt)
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
            transaction.AddIdentity(name, hash) is { } identity ? Prove(transaction, form, attempt.Device, identity) : Result("nameTaken"));
    }

    async Task<object> SignInAsync(Form form, Attempt attempt)
    {
        if (attempt.Identity is not { } identity || !await passphrases.VerifyAsync(identity, form["passphrase"], form, attempt.Device, attempt.Link))
        {
            return Result("wrongNameOrPassphrase");
        }

        return await store.RunAsync(transaction => Prove(transaction, form, attempt.Device, identity));
    }

    object Prove(Transaction transaction, Form form, Device device, Identity identity)
    {
        transaction.SignIn(device, form["service"], identity, Passphrases.Proof(form, device, identity, form["passphrase"]));
        return SocialViews.Profile(identity);
    }

    /// <summary>A try by a proved device at a name: the name's identity, if there is one, and how the device knows it, if it does.</summary>
    sealed record Attempt(Device Device, Identity? Identity, KnownLink? Link);

    void MapAttempt(IEndpointRouteBuilder routes, string name, Func<Form, Attempt, Task<object>> attempt) =>
        Map(routes, name, async form =>
        {
            // All that the try needs from the store is read before it is taken, so that a full queue turns it away unspent.
            var sender = await store.RunAsync(transaction => world.Senders.Proven(form, transaction) is { } device
                ? new Attempt(device, transaction.FindIdentityByName(form["name"]), transaction.KnownLink(device, form["name"]))
                : null);
            if (sender is null)
            {
                return null;
            }

            string? knownDevice = sender.Link is null ? null : sender.Device.Id;
            if (!attempts.TryOne(form["name"], form.Address, knownDevice))
            {
                return Result("tooManyAttempts");
            }

            try
            {
                return await attempt(form, sender);
            }
            catch (Exception e) when (e is TooBusyException or StoreUnavailableException)
            {
                // A full line or queue has judged nothing, so the try spends nothing. A wrong passphrase meets the store
                // again only to keep that a link has spent its slow try, and a try turned away there keeps that too.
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
