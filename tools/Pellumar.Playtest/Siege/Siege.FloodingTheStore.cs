using System.Net;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>
/// The requests that cost the store's one thread the most, each with its table full, from as many machines as 64 addresses
/// may make, while an owner signs in and a bystander ticks.
/// </summary>
sealed partial class Siege
{
    /// <summary>The longest that a bystander's tick may wait at the median while the store is flooded.</summary>
    const double MostFloodedTickMedianMs = 250;

    /// <summary>How long the bystander ticks at the least, so that its median is one of many ticks however soon the owner is in.</summary>
    static readonly TimeSpan BystanderTicking = TimeSpan.FromSeconds(5);

    /// <summary>Messages that each machine leaves first, so that the desk holds as many unanswered as it keeps.</summary>
    const int WaitingEach = 2;

    /// <summary>Invites that each machine sends, and so receives: as many as a friends list shows from others.</summary>
    const int FlockInvites = 25;

    /// <summary>The messages and reports sent so far, each told apart by its number.</summary>
    int _sent;

    int _storeOwners;

    /// <summary>Each flood in turn, from the fresh machines: support messages first, as the costliest.</summary>
    async Task StoreFloods(List<WireGame> machines)
    {
        var bystander = From("127.0.0.80", "store-bystander");
        await bystander.Start();
        await SupportFlood(machines, bystander);
        await ReportsFlood(machines, bystander);
        await FriendsListsFlood(machines, bystander);
        await LeaderboardFlood(machines, bystander);
    }

    /// <summary>Each machine leaves two messages of 4,000 bytes, of which the desk keeps as many unanswered as it does; then all send more.</summary>
    async Task SupportFlood(List<WireGame> machines, WireGame bystander)
    {
        await Task.WhenAll(machines.Select(machine => Task.Run(async () =>
        {
            for (int i = 0; i < WaitingEach; i++)
                await SupportMessage(machine);
        })));
        int waiting = Stored("SELECT count(*) FROM support_messages WHERE from_staff = 0");
        await StoreFlood("support", $"support messages of {SupportDesk.MaxMessageBytes} bytes, with {waiting} unanswered waiting",
            machines, bystander, machine => Answer(SupportMessage(machine)));
    }

    Task<WireReply> SupportMessage(WireGame machine) =>
        machine.AskDirectly("SendSupportMessage", ("var5", Base64.encode_nonStandard(StoreBenchmark.Message(Interlocked.Increment(ref _sent)))));

    /// <summary>As many error reports as are kept, each as long as it may be, then more of them.</summary>
    async Task ReportsFlood(List<WireGame> machines, WireGame bystander)
    {
        await Task.WhenAll(machines.Select(machine => Task.Run(() => FullReport(machine))));
        int kept = Stored($"SELECT count(*) FROM error_reports WHERE length(text) = {StoreBenchmark.MaxReportField}");
        await StoreFlood("reports", $"error reports of five fields of {StoreBenchmark.MaxReportField} characters, with {kept} such kept", machines, bystander,
            machine => Answer(FullReport(machine)));
    }

    Task<WireReply> FullReport(WireGame machine)
    {
        string field = new('r', StoreBenchmark.MaxReportField);
        string text = $"{Interlocked.Increment(ref _sent)} {field}"[..StoreBenchmark.MaxReportField];
        return machine.AskDirectly("ReportError", ("var5", text), ("var6", field), ("var7", field), ("var8", field), ("var11", field));
    }

    /// <summary>Each machine takes a nickname and invites the next machines by it, so that each list shows as many invites as it may.</summary>
    async Task FriendsListsFlood(List<WireGame> machines, WireGame bystander)
    {
        var invites = new List<string>();
        await Task.WhenAll(machines.Select((machine, i) => Task.Run(async () =>
        {
            // Each made a tick that was refused, and numbers its queue afresh.
            await machine.Start();
            await machine.Tick(new WireSession(null, $"SET_PROFILE_NAME|{Base64.encode_nonStandard(StoreBenchmark.Nickname("Flock", i))}"));
        })));
        await Task.WhenAll(machines.Select((machine, i) => Task.Run(async () =>
        {
            for (int k = 1; k <= FlockInvites; k++)
            {
                string invited = Base64.encode_nonStandard(StoreBenchmark.Nickname("Flock", (i + k) % machines.Count));
                var reply = await machine.Ask("UpdateServerFriendsData", ("var6", "send_invite"), ("var7", invited));
                lock (invites)
                    invites.Add(reply.Result ?? $"{(int)reply.Status}");
            }
        })));
        await StoreFlood("friends", $"requests for their friends lists, each with {FlockInvites} invites sent and {Count(invites, "ok") / machines.Count} received",
            machines, bystander, machine => Answer(machine.AskDirectly("GetServerFriendsData")));
    }

    /// <summary>Each machine links its game to the name that it is signed in with, so that the board shows as many as it may.</summary>
    async Task LeaderboardFlood(List<WireGame> machines, WireGame bystander)
    {
        await Task.WhenAll(machines.Select(machine => Task.Run(async () =>
        {
            string id = await Account(machine, "me", "", "", member: "id");
            await machine.Start();
            await machine.Tick(new WireSession(null, $"SET_GPG_ID|{id}"));
        })));
        int linked = Stored("SELECT count(*) FROM accounts WHERE games_id IS NOT NULL");
        await StoreFlood("leaderboard", $"requests for the leaderboard, with {linked} games on it", machines, bystander,
            machine => Account(machine, "leaderboard", "", ""));
    }

    static async Task<string> Answer(Task<WireReply> sent) =>
        await sent is var reply && reply.Status == HttpStatusCode.OK ? reply.Result ?? "" : $"{(int)reply.Status}";

    /// <summary>
    /// Each machine sends the request again half a second after each answer, well within its share. Once the flood is at its
    /// full strength, an owner's machine that made its name before signs in for one service and then the other, as the game
    /// does, tapped again a second after each "try again", while a bystander ticks, for 5 s at the least.
    /// </summary>
    async Task StoreFlood(string key, string what, List<WireGame> machines, WireGame bystander, Func<WireGame, Task<string>> send)
    {
        var owner = From("127.0.0.80", $"store-owner{++_storeOwners}");
        string name = $"Shore{_storeOwners}";
        await owner.Start();
        await Account(owner, "create", name, Passphrase);
        await Account(owner, "sign-out", "", "");

        using var stop = new CancellationTokenSource();
        var answers = new List<string>();
        var flood = Task.WhenAll(machines.Select(machine => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                string answer;
                try
                {
                    answer = await send(machine);
                }
                catch (HttpRequestException)
                {
                    answer = "unanswered";
                }

                lock (answers)
                    answers.Add(answer);
                await Task.Delay(FloodPace);
            }
        })));
        await Task.Delay(FloodWarming);
        var signingIn = Task.Run(async () => (Social: await Tapped(owner, name), Games: await Tapped(owner, name, SignInRules.GamesService)));
        var ticks = await Ticking([bystander], Task.WhenAll(signingIn, Task.Delay(BystanderTicking)));
        var (social, games) = await signingIn;
        await stop.CancelAsync();
        await flood;

        string answered;
        lock (answers)
            answered = string.Join(", ", answers.GroupBy(answer => answer).Select(same => $"{same.Key} x{same.Count()}"));
        Note($"{key} flood", $"{machines.Count} machines at {FreshMakingAddresses} addresses sent {answers.Count} {what}, each again "
            + $"{FloodPace.TotalMilliseconds:0} ms after its answer: {answered}; the owner's known machine for social {social}; then for games "
            + $"{games}; a bystander's ticks took {ticks}",
            ($"{key}_flood_sent", answers.Count), ($"{key}_flood_busy", Count(answers, "503")),
            ($"{key}_flood_owner_signed_in", (social.In ? 1 : 0) + (games.In ? 1 : 0)),
            ($"{key}_flood_owner_social_ms", social.Ms), ($"{key}_flood_owner_games_ms", games.Ms),
            ($"{key}_flood_tick_median_ms", ticks.Median), ($"{key}_flood_tick_max_ms", ticks.Max), ($"{key}_flood_tick_failed", ticks.Failed));
        Hold(social.In && games.In && social.Ms + games.Ms <= GameWaitMs && ticks.Median <= MostFloodedTickMedianMs && ticks.Failed == 0,
            $"a flood of {key} requests kept the owner's machine out beyond the game's wait, or held a bystander's tick up");
    }

    int Stored(string count)
    {
        using var stored = new Sql(database, SqliteOpenMode.ReadOnly);
        return stored.Number(count);
    }
}
