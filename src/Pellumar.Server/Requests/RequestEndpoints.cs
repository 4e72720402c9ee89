using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Pellumar.Server;

/// <summary>The game's requests by name, and what each outcome looks like over HTTP.</summary>
/// <param name="budget">What the log may take, which the lines of devices share with every other.</param>
sealed class RequestEndpoints(Store store, World world, ILogger log, LogBudget budget, Action<ErrorReport>? onErrorReport)
{
    /// <summary>A tick's fields beside its sessions: the device, the run, the versions, the numbers and the marks of a game offline.</summary>
    const int OtherTickFieldBytes = 16 * 1024;

    readonly CountedLines _lines = new(world.Clock, budget);

    static readonly Dictionary<string, Func<Request, Reply>> Queued = new()
    {
        ["UpdateServerFriendsData"] = FriendRequests.Update,
        ["SendGiftRequest"] = GiftRequest.Send,
        ["GetGamesMatchingSocialIDs"] = request => new Reply().Add("list", Restoring.ListOtherGames(request)),
        // There is no earlier game to have played.
        ["CheckPellumarOneData"] = _ => new Reply("ok_noAccountsMatchingIds"),
        ["UpdateUserPermissions"] = PermissionsRequest.Update,
    };

    /// <summary>The game sends its pond's layout as it closes too, after its last tick, so that alone does not show it played.</summary>
    const string SavedOnClosing = "SaveVaelPond";

    static readonly Dictionary<string, Func<Request, Reply>> Direct = new()
    {
        ["GetServerFriendsData"] = FriendRequests.List,
        ["GetFriendsPond"] = PondRequests.Visit,
        [SavedOnClosing] = PondRequests.Save,
        ["GetSupportHistory"] = SupportDesk.History,
        ["SendSupportMessage"] = SupportDesk.Send,
        // A post that the game made for the player. Nothing reads posts back, so they are taken and not kept.
        ["RegisterFeedsIveSent"] = _ => new Reply(),
    };

    public void Map(IEndpointRouteBuilder routes)
    {
        Map(routes, "GetGameStartData", async form => Proving(form, await store.RunAsync(transaction => GameStart.Start(form, transaction, world))));
        Map(routes, "RestoreGameOverExistingID", form => AsSender(form, Restoring.Restore));
        Map(routes, "CommunicationsTick", CommunicationsTick, TickLimits.Characters + OtherTickFieldBytes);
        Map(routes, "ReportError", ReportErrorAsync);
        foreach (var (name, handler) in Queued)
        {
            Map(routes, name, form => InSequence(form, request => Sequencer.Answer(request, handler)));
        }

        foreach (var (name, handler) in Direct)
        {
            Map(routes, name, form => AsSender(form, request =>
                world.IsOutdated(form.ClientVersion) ? Reply.Outdated : !request.IsFromNewestRun ? Reply.Reset
                : handler(name == SavedOnClosing ? request : request.Playing())));
        }
    }

    /// <summary>A start that plays a game has proved the secret that it came with, so the device's ticks are read at once.</summary>
    Reply Proving(Form form, Reply start)
    {
        if (start.Result is "ok" or "ok_newUser" && form.SecretHash is { } hash)
        {
            world.Senders.Secrets.Learn(form.DeviceId, hash);
        }

        return start;
    }

    /// <summary>
    /// Runs work that needs the store, answering 503 when it is in trouble so that the game tries again. A body that is
    /// refused or given up on while it is read gets its status and costs the log nothing.
    /// </summary>
    public static async Task Guarding(HttpContext http, ILogger log, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (StoreUnavailableException e)
        {
            log.LogError("{Path} was not served: {Reason}", http.Request.Path, e.Message);
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (TooBusyException)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (BadHttpRequestException e) when (!http.RequestAborted.IsCancellationRequested)
        {
            // A body that came too slowly, or that breaks the rules of its framing: the sender's doing, which the status says
            // in full. One whose sender has gone ends with its connection, and nobody is left to answer.
            http.Response.StatusCode = e.StatusCode;
        }
        catch (ConnectionResetException)
        {
            // The sender cut the connection off before its body had come, and nobody is left to answer. The connection may
            // not count as ended yet; ended here, it takes the request with it without a line in the log.
            http.Abort();
            throw;
        }
    }

    /// <param name="answer">Gives no reply when the sender is not who it claims to be.</param>
    /// <param name="maxBodyBytes">A longer body is not read.</param>
    /// <remarks>A body that is no form, or too long, names no device, so nobody is proved to have sent it.</remarks>
    void Map(IEndpointRouteBuilder routes, string name, Func<Form, Task<Reply?>> answer, int? maxBodyBytes = null) =>
        routes.MapPost(name + ".php", http => Guarding(http, log, async () =>
        {
            if (maxBodyBytes is { } most && http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            {
                limit.MaxRequestBodySize = most;
            }

            var reply = await Form.ReadAsync(http.Request) is { } form ? await answer(form) : null;
            if (reply is null)
            {
                http.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }

            await http.Response.SendAsync("text/plain", reply.ToString());
        }));

    /// <param name="admitted">The sender was proved and let in before its request was read.</param>
    Task<Reply?> AsSender(Form form, Func<Request, Reply> handler, bool admitted = false) => store.RunAsync(transaction =>
        world.Senders.Proven(form, transaction, admitted) is { } device ? handler(new Request(form, device, transaction, world)) : null);

    /// <summary>
    /// Reading the sessions is the costliest part of a tick, so only a device that has proved itself and is within its share
    /// has its tick read, and nothing that a stranger sends is read or logged. The reading is done before the tick waits for
    /// the store's one thread, and a tick that cannot be read never reaches it. An outdated game's tick is not read: it is
    /// told to update.
    /// </summary>
    async Task<Reply?> CommunicationsTick(Form form)
    {
        if (!world.Senders.Secrets.Prove(form)
            && !await store.RunAsync(transaction => world.Senders.Proven(form, transaction, admitted: true) is not null))
        {
            return null;
        }

        world.Senders.Admit(form.DeviceId);
        List<Session> sessions = [];
        try
        {
            if (!world.IsOutdated(form.ClientVersion))
            {
                sessions = Session.ParseAll(form["var4"]);
            }
        }
        catch (Exception e) when (e is Desync or FormatException)
        {
            return MustReload(form, e);
        }

        return await InSequence(form, request => Sequencer.Answer(request, queued => Tick.Apply(queued, sessions), Tick.AddClocks), admitted: true);
    }

    Reply MustReload(Form form, Exception reason)
    {
        if (_lines.Due("reload", Named(form), out string leftOut))
        {
            log.LogWarning("Device {Device} must reload: {Reason}{LeftOut}", Named(form), Logged(reason.Message, CountedLines.MostTextBytes), leftOut);
        }

        return Reply.Reset;
    }

    /// <summary>The device as the log names it. Its id may not be known to be one, so it may hold anything.</summary>
    static string Named(Form form) => Logged(form.DeviceId, 64);

    /// <summary>A text that a sender chose, as the log takes it: on one line, and cut to so many bytes, each character whole.</summary>
    static string Logged(string text, int bytes) => SupportDesk.Printable(SupportDesk.CutToBytes(text, bytes));

    /// <summary>The game resends after a 5xx for ever, so whatever is wrong with the request itself must reset it instead.</summary>
    async Task<Reply?> InSequence(Form form, Func<Request, Reply> handler, bool admitted = false)
    {
        try
        {
            return await AsSender(form, handler, admitted);
        }
        catch (Exception e) when (e is Desync or FormatException)
        {
            return MustReload(form, e);
        }
        catch (Exception e) when (e is not (StoreUnavailableException or TooBusyException))
        {
            log.LogError(e, "A request of device {Device} failed", Named(form));
        }

        return Reply.Reset;
    }

    async Task<Reply?> ReportErrorAsync(Form form)
    {
        var report = await store.RunAsync(transaction =>
            world.Senders.Proven(form, transaction) is { } device ? SupportDesk.ReportError(form, device, transaction, world.Now) : null);
        if (report is null)
        {
            return null;
        }

        if (_lines.Due("report", report.DeviceId, out string leftOut))
        {
            log.LogWarning("Error report from device {Device}: {Text}{LeftOut}", Logged(report.DeviceId, 64), Logged(report.Text, CountedLines.MostTextBytes), leftOut);
        }

        onErrorReport?.Invoke(report);
        return new Reply();
    }
}
