using System.Diagnostics;
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>What machines can add to the log: wide text from many started machines, and floods of machines made up on the spot.</summary>
sealed partial class Siege
{
    const int WideKoiCharacters = 2000;
    const int WideReportCharacters = 400;
    const int UnknownBurst = 4000;

    static readonly TimeSpan UnknownFlood = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Each machine sends, all at once, a tick whose koi is 2,000 ideographs, which the server refuses and names in its
    /// reason, and an error report of 400 ideographs: text that takes three bytes a character.
    /// </summary>
    async Task ManyMachinesLog(List<WireGame> machines)
    {
        string report = "v=2.3.10, " + Ideographs(WideReportCharacters);
        string sessions = JsonSerializer.Serialize(
            new[]
            {
                new Dictionary<string, object>
                {
                    ["class PondSessionClass"] = new
                    {
                        clientStart = 1, start = 0, end = 1000, food = Array.Empty<object>(), actions = Array.Empty<string>(),
                        fish = Ideographs(WideKoiCharacters), countTowardsPortal = true, aBoost = 0, sBoost = 0,
                    },
                },
            },
            new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        long before = logged();
        var answers = await Task.WhenAll(machines.Select(machine => Task.Run(async () =>
        {
            var form = machine.TickForm(new WireSession(null));
            form["var4"] = sessions;
            var tick = await machine.Post("CommunicationsTick.php", form);
            var reported = await machine.AskDirectly("ReportError", ("var5", report));
            return tick.Result == "serverResettingClient" && reported.Status == HttpStatusCode.OK;
        })));

        // The console log writes from a queue of its own.
        await Task.Delay(TimeSpan.FromSeconds(1));
        int added = (int)(logged() - before);
        Note("wide lines", $"{machines.Count} machines each sent a tick with a koi of {WideKoiCharacters} ideographs, of which "
            + $"{answers.Count(reset => reset)} were reset and reported, and an error report of {WideReportCharacters}; the log grew by {added / 1024} KB",
            ("log_many_machines", machines.Count), ("log_many_machines_bytes", added));
    }

    /// <summary>
    /// Machines made up on the spot at one address ask to start, 4,000 at once and again as soon as all are answered, so
    /// that the store's queue is full and turns most of them away.
    /// </summary>
    async Task UnknownMachinesLog()
    {
        long before = logged();
        var clock = Stopwatch.StartNew();
        var statuses = new List<HttpStatusCode>();
        for (int burst = 0; clock.Elapsed < UnknownFlood; burst++)
        {
            int from = burst * UnknownBurst;
            statuses.AddRange(await Task.WhenAll(Enumerable.Range(from, UnknownBurst).Select(i => Task.Run(async () =>
            {
                try
                {
                    return (await From("127.3.0.1", $"madeup{i}").Ask("GetGameStartData")).Status;
                }
                catch (HttpRequestException)
                {
                    return HttpStatusCode.RequestTimeout;
                }
            }))));
        }

        int seconds = (int)Math.Round(clock.Elapsed.TotalSeconds);
        await Task.Delay(TimeSpan.FromSeconds(1));
        int added = (int)(logged() - before);
        int busy = statuses.Count(status => status == HttpStatusCode.ServiceUnavailable);
        int unanswered = statuses.Count(status => status == HttpStatusCode.RequestTimeout);
        Note("unknown machines' lines", $"machines made up at one address asked to start {statuses.Count} times in {seconds} s, "
            + $"{UnknownBurst} at once: {statuses.Count(status => status == HttpStatusCode.OK)} answered, {busy} told to wait, "
            + $"{unanswered} unanswered; the log grew by {added / 1024} KB",
            ("log_unknown_machines_asked", statuses.Count), ("log_unknown_machines_busy", busy), ("log_unknown_machines_bytes", added));
    }

    /// <summary>The most that the log grew by in any minute of the siege, wherever the minute began.</summary>
    void LogInAnyMinute()
    {
        long most = mostLoggedWithin(TimeSpan.FromMinutes(1));
        Note("log", $"the log grew by {most / 1024} KB at most in any minute of the siege", ("log_most_in_a_minute_bytes", (int)most));
        Hold(most <= LogBudget.MostInAMinute, "the log grew by more than its bound in a minute");
    }

    /// <summary>Characters of three bytes each, as a Japanese or Chinese player writes.</summary>
    static string Ideographs(int count) => string.Concat(Enumerable.Range(0, count).Select(i => (char)(0x4E00 + i * 7 % 20000)));
}
