using System.Diagnostics;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>Machines that came to their names before the owner's did sign in again and again, from a new address after every answer.</summary>
sealed partial class Siege
{
    /// <summary>How long the owner keeps tapping for one service before giving up.</summary>
    static readonly TimeSpan OwnerGivesUp = TimeSpan.FromSeconds(40);

    /// <summary>How many addresses the machines have signed in from, each once.</summary>
    int _signingAddresses;

    /// <summary>
    /// The fresh machines came to their names before the owner's machine comes to its own here, and have spent their tries as
    /// strangers already. Each signs in with its name again and again within its share of requests, from a new address after
    /// every answer, while the owner signs in for one service and then for the other, as the game does, tapped again a second
    /// after each "try again". Then they guess at each other's names, as strangers to them, while the owner signs in on a
    /// machine new to its name.
    /// </summary>
    async Task OldMachines(List<WireGame> machines)
    {
        var owner = From("127.0.0.71", "kingfisher");
        await owner.Start();
        await Account(owner, "create", "Kingfisher", Passphrase);
        await Account(owner, "sign-out", "", "");

        using var stop = new CancellationTokenSource();
        var answers = new List<string>();
        var flood = Signing(machines, i => $"Fresh{i}", Passphrase, answers, stop.Token);
        await Task.Delay(FloodWarming);

        var services = new List<(string Service, Taps Taps)>();
        foreach (string service in (string[])[SignInRules.SocialService, SignInRules.GamesService])
            services.Add((service, await Tapped(owner, "Kingfisher", service)));

        await stop.CancelAsync();
        await flood;
        int signedIn = services.Count(each => each.Taps.In);
        int allMs = services.Sum(each => each.Taps.Ms);
        Note("old machines", $"{machines.Count} machines that came to their names before the owner's signed in {answers.Count} times, each from a "
            + $"new address after every answer: {Count(answers, "ok")} in, {Count(answers, "503")} told to wait, {Count(answers, "tooManyAttempts")} "
            + "refused; the owner's machine " + string.Join("; then ", services.Select(each => $"for {each.Service} {each.Taps}")),
            ("old_machines", machines.Count), ("old_sign_ins", answers.Count), ("old_busy", Count(answers, "503")),
            ("old_owner_signed_in", signedIn), ("old_owner_social_ms", services[0].Taps.Ms), ("old_owner_games_ms", services[1].Taps.Ms),
            ("old_owner_games_busy", Count(services[1].Taps.Results, "503")), ("old_owner_longest_tap_ms", services.Max(each => each.Taps.LongestMs)));
        Hold(signedIn == services.Count && services.All(each => each.Taps.Results.Count == 1) && allMs <= GameWaitMs,
            "machines older than the owner's kept it out of a service, or beyond the game's wait");

        // Now as strangers: each guesses at the next one's name, which keeps the strangers' line for the hashing full, while
        // the owner signs in on a machine that has never signed in with its name.
        var newMachine = From("127.0.0.72", "kingfisher-new");
        await newMachine.Start();
        using var guessing = new CancellationTokenSource();
        var guesses = new List<string>();
        var guessed = Signing(machines, i => $"Fresh{(i + 1) % machines.Count}", "a guess at another's name", guesses, guessing.Token);
        await Task.Delay(FloodWarming);
        var newcomer = await Tapped(newMachine, "Kingfisher");
        await guessing.CancelAsync();
        await guessed;
        Note("old machines guessing", $"the same machines guessed {guesses.Count} times at each other's names, each from a new address after "
            + $"every answer: {Count(guesses, "wrongNameOrPassphrase")} judged, {Count(guesses, "503")} told to wait, "
            + $"{Count(guesses, "tooManyAttempts")} refused; the owner's machine new to its name {newcomer}",
            ("guessing_judged", Count(guesses, "wrongNameOrPassphrase")), ("guessing_busy", Count(guesses, "503")),
            ("guessing_newcomer_in", newcomer.In ? 1 : 0), ("guessing_newcomer_taps", newcomer.Results.Count), ("guessing_newcomer_ms", newcomer.Ms));
    }

    /// <summary>Each machine signs in at its name again and again, within its share of requests, from a new address after every answer.</summary>
    Task Signing(List<WireGame> machines, Func<int, string> name, string passphrase, List<string> answers, CancellationToken stop)
    {
        return Task.WhenAll(machines.Select((machine, i) => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                int n = Interlocked.Increment(ref _signingAddresses);
                using var client = AddressedHttp.From($"127.{2 + n / 62_500}.{n / 250 % 250}.{1 + n % 250}");
                string result = await Account(new WireGame(client, root, machine.DeviceId), "sign-in", name(i), passphrase);
                lock (answers)
                    answers.Add(result);
                await Task.Delay(FloodPace);
            }
        })));
    }

    /// <summary>As a player would: tapped again a second after each "try again", until in, told to wait five minutes, or given up.</summary>
    static async Task<Taps> Tapped(WireGame machine, string name, string service = SignInRules.SocialService)
    {
        var results = new List<string>();
        long tapped = Stopwatch.GetTimestamp();
        int longest = 0;
        while (results.LastOrDefault() is not ("ok" or "tooManyAttempts") && Stopwatch.GetElapsedTime(tapped) < OwnerGivesUp)
        {
            if (results.Count > 0)
                await Task.Delay(TimeSpan.FromSeconds(1));
            long sent = Stopwatch.GetTimestamp();
            results.Add(await Account(machine, "sign-in", name, Passphrase, service: service));
            longest = Math.Max(longest, (int)Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }

        return new(results, (int)Stopwatch.GetElapsedTime(tapped).TotalMilliseconds, longest);
    }

    /// <summary>The answers to a player's taps, how long they took from the first to the last, and the longest of them.</summary>
    sealed record Taps(List<string> Results, int Ms, int LongestMs)
    {
        public bool In => Results[^1] == "ok";

        public override string ToString() =>
            $"was tapped {Results.Count} times, answered "
            + string.Join(", ", Results.Distinct().Select(result => $"{result} x{Results.Count(one => one == result)}"))
            + $", and {(In ? "was in" : "gave up")} after {Ms} ms, its longest tap {LongestMs} ms";
    }
}
