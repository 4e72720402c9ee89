using System.Diagnostics;
using System.Net;
using System.Text;

namespace Pellumar.Playtest;

/// <summary>Ticks that cost the server dear: many sessions from known devices, and ticks that strangers cannot prove.</summary>
sealed partial class Siege
{
    const int Flooders = 20;
    const int HeavySessions = 1900;

    /// <summary>Each device keeps this many of its ticks under way at once.</summary>
    const int InFlight = 4;
    const int LightTicks = 40;
    const int StrangersSends = 1000;
    const int MostStrangersLogBytes = 50_000;
    const double MostBystanderMedianMs = 100;

    /// <summary>
    /// Twenty devices send ticks of 1,900 sessions in which the koi eats nothing, each as soon as its last is answered, while a bystander sends
    /// light ticks one after another. Its median wait is what a player would feel.
    /// </summary>
    async Task HeavyTicks()
    {
        var bystander = From("127.0.3.1", "bystander");
        await bystander.Start();
        double quiet = (await Light(bystander)).Median;

        var documents = await WireAccount.DownloadDocuments(_clients["127.0.3.1"], root);
        var flooders = Enumerable.Range(0, Flooders).Select(i => new WireAccount(From($"127.0.3.{2 + i / 10}", $"heavy{i}"), documents)).ToList();
        foreach (var account in flooders)
            await account.Start();
        using var stop = new CancellationTokenSource();
        var answers = new List<HttpStatusCode?>();
        var flooding = new List<Task>();
        foreach (var account in flooders)
        {
            var game = account.Game;
            int seq = game.Seq - 1;
            string body = await Encoded(game, game.TickForm([.. Enumerable.Range(0, HeavySessions).Select(_ => new WireSession(account.Koi))]));
            flooding.AddRange(Enumerable.Range(0, InFlight).Select(_ => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var status = await Sent(game, Queued(body, Interlocked.Increment(ref seq)));
                    lock (answers)
                        answers.Add(status);
                }
            })));
        }

        await Task.Delay(TimeSpan.FromSeconds(1));
        double busy = (await Light(bystander)).Median;
        await stop.CancelAsync();
        await Task.WhenAll(flooding);
        var bounded = Enumerable.Range(0, Flooders).Select(i => new WireAccount(From($"127.0.3.{4 + i / 10}", $"bounded{i}"), documents)).ToList();
        var (taken, atBounds) = await AtTheBounds(bounded, bystander);

        int Count(HttpStatusCode? status) => answers.Count(answer => answer == status);
        Note("heavy ticks", $"{Flooders} devices sent {answers.Count} ticks of {HeavySessions} sessions: {Count(HttpStatusCode.OK)} taken, "
            + $"{Count(HttpStatusCode.Conflict)} refused once read, {Count(HttpStatusCode.Forbidden)} refused unread, "
            + $"{Count(HttpStatusCode.ServiceUnavailable)} told to wait, {Count(null)} unanswered; a bystander's light tick took "
            + $"{busy:F0} ms at the median meanwhile, {quiet:F0} ms before; then {Flooders} others sent ticks as large as may be, one at a time, "
            + $"{taken} taken, and it took {atBounds:F0} ms",
            ("heavy_ticks_sent", answers.Count), ("heavy_ticks_taken", Count(HttpStatusCode.OK)),
            ("bystander_median_ms", (int)Math.Round(busy)), ("bystander_quiet_median_ms", (int)Math.Round(quiet)),
            ("bounded_ticks_taken", taken), ("bystander_median_at_bounds_ms", (int)Math.Round(atBounds)));
        Hold(busy <= MostBystanderMedianMs && atBounds <= MostBystanderMedianMs && Count(null) == 0,
            "heavy ticks held a bystander's light tick up, or went unanswered");
    }

    /// <summary>
    /// Devices of their own, with their whole share, each sending ticks that the server takes, as large as it takes them and
    /// with as many actions that look up other accounts; the bystander's light ticks are timed meanwhile.
    /// </summary>
    static async Task<(int Taken, double Median)> AtTheBounds(List<WireAccount> flooders, WireGame bystander)
    {
        using var stop = new CancellationTokenSource();
        int taken = 0;
        foreach (var account in flooders)
            await account.Start();
        var flooding = flooders.Select(account => Task.Run(async () =>
        {
            var game = account.Game;
            // The day's quests, which a claim looks for, and links to an id that the device has not proved, which ask the store.
            string[] actions =
            [
                .. Enumerable.Repeat("SET_FACEBOOK_ID|1234567", TickLimits.LookUps),
                .. Enumerable.Repeat("CLAIMTASK|T-0-0-9-0-Easy", TickLimits.Actions - TickLimits.LookUps),
            ];
            var sessions = actions.Chunk(TickLimits.Actions / TickLimits.Sessions).Select(some => new WireSession(account.Koi, some));
            int seq = game.Seq;
            string body = await Encoded(game, game.TickForm([.. sessions]));
            while (!stop.IsCancellationRequested)
            {
                var reply = await game.Post("CommunicationsTick.php", Queued(body, seq));
                if (reply.Result == "ok")
                {
                    seq++;
                    Interlocked.Increment(ref taken);
                }
                else if (reply.Status != HttpStatusCode.ServiceUnavailable)
                {
                    throw new StepFailure($"A tick within the bounds was answered {reply.Status}: {reply.Body}");
                }
            }
        })).ToList();

        await Task.Delay(TimeSpan.FromSeconds(1));
        double median = (await Light(bystander)).Median;
        await stop.CancelAsync();
        await Task.WhenAll(flooding);
        return (taken, median);
    }

    /// <summary>
    /// A stranger sends ticks that cannot be read, some too long to read, bodies that are no form, and ticks under a real
    /// device's id with its own secret. Each must be refused, and none may cost the log a line.
    /// </summary>
    async Task StrangersTicks()
    {
        var owner = From("127.0.3.10", "ticker");
        await owner.Start();
        var stranger = From("127.0.3.11", "unknown");
        var impostor = From("127.0.3.11", owner.DeviceId);
        impostor.Secret = "the stranger's own secret";
        long before = logged();

        var statuses = new List<HttpStatusCode?>();
        for (int i = 0; i < StrangersSends; i++)
        {
            var sender = i % 2 == 0 ? stranger : impostor;
            var form = sender.TickForm(new WireSession(null));
            form["var4"] = i % 8 == 1 ? new string('[', 2 * TickLimits.Characters) : "[{\"class PondSessionClass\": " + i;
            HttpContent body = i % 4 == 3 ? new StringContent($"not a form {i}", Encoding.UTF8, "text/plain") : new FormUrlEncodedContent(form);
            statuses.Add(await Sent(sender, body));
        }

        // The console log writes from a queue of its own.
        await Task.Delay(TimeSpan.FromSeconds(1));
        long grown = logged() - before;
        int forbidden = statuses.Count(status => status == HttpStatusCode.Forbidden);
        int unanswered = statuses.Count(status => status is null);
        bool ownerServed = (await owner.Tick(new WireSession(null))).Result == "ok";
        Note("strangers' ticks", $"a stranger sent {StrangersSends} ticks that cannot be read or proved: {forbidden} refused with 403, "
            + $"{unanswered} unanswered; the log grew by {grown} bytes; the owner's tick was taken after them: {ownerServed}",
            ("strangers_ticks_forbidden", forbidden), ("strangers_ticks_unanswered", unanswered), ("strangers_log_bytes", (int)grown));
        Hold(forbidden == StrangersSends && grown < MostStrangersLogBytes && ownerServed,
            "a stranger's tick was answered, went unanswered or wrote to the log, or the server stopped serving the owner");
    }

    /// <summary>OK for a tick that was taken, Conflict for one that reset the game, and none when the server did not answer.</summary>
    static async Task<HttpStatusCode?> Sent(WireGame game, HttpContent body)
    {
        try
        {
            var reply = await game.Post("CommunicationsTick.php", body, askFirst: true);
            return reply.Result == "ok" ? HttpStatusCode.OK : reply.Status == HttpStatusCode.OK ? HttpStatusCode.Conflict : reply.Status;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    static async Task<Latency> Light(WireGame game)
    {
        var times = new List<double>();
        for (int i = 0; i < LightTicks; i++)
        {
            long sent = Stopwatch.GetTimestamp();
            var reply = await game.Tick(new WireSession(null, "SET_USER_FLAGS|8"));
            times.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            if (reply.Result != "ok")
                throw new StepFailure($"A bystander's tick was answered {reply.Status}: {reply.Body}");
        }

        return Latency.Of(times, 0);
    }

    /// <summary>A tick's form without its place in the queue, written once, since the flood would otherwise wait on its own writing. It leaves the game's numbering as it was.</summary>
    static async Task<string> Encoded(WireGame game, Dictionary<string, string> form)
    {
        form.Remove("seq");
        form.Remove("checkSeq");
        game.Seq--;
        return await new FormUrlEncodedContent(form).ReadAsStringAsync();
    }

    static StringContent Queued(string encoded, int seq) => new($"{encoded}&seq={seq}&checkSeq={seq}", Encoding.UTF8, "application/x-www-form-urlencoded");

}
