using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>Machines that came to their names before the owner's did sign in again and again, from a new address after every answer.</summary>
sealed partial class Siege
{
    /// <summary>How long the owner keeps tapping for one service before giving up.</summary>
    static readonly TimeSpan OwnerGivesUp = TimeSpan.FromSeconds(40);

    /// <summary>
    /// The fresh machines, each with its name, are set in the database as having come to their names eleven minutes ago, and
    /// the owner's machine to its own six minutes ago, as the links would stand had they all waited so long: nothing else that
    /// the server holds would have changed meanwhile, since the machines came to their names as strangers, and their tries as
    /// such are spent already. Then each signs in with its name again and again within its share of requests, from a new
    /// address after every answer, while the owner signs in for one service and then for the other, as the game does, tapped
    /// again a second after each "try again".
    /// </summary>
    async Task OldMachines(List<WireGame> machines)
    {
        var owner = From("127.0.0.71", "kingfisher");
        await owner.Start();
        await Account(owner, "create", "Kingfisher", Passphrase);
        await Account(owner, "sign-out", "", "");
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        using (var stored = new Sql(database, SqliteOpenMode.ReadWrite))
        {
            stored.Run("UPDATE known_devices SET since = $1 WHERE device_id LIKE 'fresh%'", now - 11 * 60);
            stored.Run("UPDATE known_devices SET since = $1 WHERE device_id = 'kingfisher'", now - 6 * 60);
        }

        using var stop = new CancellationTokenSource();
        int addresses = 0;
        var answers = new List<string>();
        var flood = Task.WhenAll(machines.Select((machine, i) => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                int n = Interlocked.Increment(ref addresses);
                using var client = AddressedHttp.From($"127.{2 + n / 62_500}.{n / 250 % 250}.{1 + n % 250}");
                string result = await Account(new WireGame(client, root, machine.DeviceId), "sign-in", $"Fresh{i}", Passphrase);
                lock (answers)
                    answers.Add(result);
                await Task.Delay(FloodPace);
            }
        })));
        await Task.Delay(FloodWarming);

        var services = new List<(string Service, List<string> Results, int Ms, int LongestMs)>();
        foreach (string service in (string[])[SignInRules.SocialService, SignInRules.GamesService])
        {
            var results = new List<string>();
            long tapped = Stopwatch.GetTimestamp();
            int longest = 0;
            while (results.LastOrDefault() is not ("ok" or "tooManyAttempts") && Stopwatch.GetElapsedTime(tapped) < OwnerGivesUp)
            {
                if (results.Count > 0)
                    await Task.Delay(TimeSpan.FromSeconds(1));
                long sent = Stopwatch.GetTimestamp();
                results.Add(await Account(owner, "sign-in", "Kingfisher", Passphrase, service: service));
                longest = Math.Max(longest, (int)Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            }

            services.Add((service, results, (int)Stopwatch.GetElapsedTime(tapped).TotalMilliseconds, longest));
        }

        await stop.CancelAsync();
        await flood;
        int signedIn = services.Count(each => each.Results[^1] == "ok");
        int allMs = services.Sum(each => each.Ms);
        Note("old machines", $"{machines.Count} machines that came to their names before the owner's signed in {answers.Count} times, each from a "
            + $"new address after every answer: {Count(answers, "ok")} in, {Count(answers, "503")} told to wait, {Count(answers, "tooManyAttempts")} "
            + "refused; the owner's machine " + string.Join("; then ", services.Select(each =>
                $"for {each.Service} was tapped {each.Results.Count} times, answered "
                + string.Join(", ", each.Results.Distinct().Select(result => $"{result} x{each.Results.Count(one => one == result)}"))
                + $", and {(each.Results[^1] == "ok" ? "was in" : "gave up")} after {each.Ms} ms, its longest tap {each.LongestMs} ms")),
            ("old_machines", machines.Count), ("old_sign_ins", answers.Count), ("old_busy", Count(answers, "503")),
            ("old_owner_signed_in", signedIn), ("old_owner_social_ms", services[0].Ms), ("old_owner_games_ms", services[1].Ms),
            ("old_owner_games_busy", Count(services[1].Results, "503")), ("old_owner_longest_tap_ms", services.Max(each => each.LongestMs)));
        Hold(signedIn == services.Count && services.All(each => each.Results.Count == 1) && allMs <= GameWaitMs,
            "machines older than the owner's kept it out of a service, or beyond the game's wait");
    }
}
