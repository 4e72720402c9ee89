using System.Diagnostics;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>Machines made for the purpose, each with a name of its own, sign in all at once beside a returning owner.</summary>
sealed partial class Siege
{
    const int FreshMakingAddresses = 64;
    const int FreshOwnerTaps = 12;

    /// <summary>How long the game waits for a sign-in's answer.</summary>
    const int GameWaitMs = 8000;

    /// <summary>How long the fresh machines keep signing in.</summary>
    static readonly TimeSpan FreshFlood = TimeSpan.FromSeconds(20);

    /// <summary>
    /// As many machines as the addresses may make, ten at each, make a name each, and then sign in with it from an address
    /// of their own, all at once and again whenever they are told to wait, within their share of requests. Midway the owner,
    /// whose machine made its name before them, signs in as a player does.
    /// </summary>
    /// <returns>The machines that were made, as they started, at the addresses that made them.</returns>
    async Task<List<WireGame>> FreshMachines()
    {
        var owner = From("127.0.0.70", "heron");
        await owner.Start();
        await Account(owner, "create", "Heron", Passphrase);

        int each = new ServerLimits().AccountsPerAddress ?? 10;
        var made = await Started(FreshMakingAddresses * each, i => $"127.0.{10 + i / each}.1", "fresh");
        using (var making = new SemaphoreSlim(16))
        {
            await Task.WhenAll(made.Select((machine, i) => Task.Run(async () =>
            {
                await making.WaitAsync();
                try
                {
                    while (await Account(machine, "create", $"Fresh{i}", Passphrase) == "503")
                        await Task.Delay(FloodPace);
                }
                finally
                {
                    making.Release();
                }
            })));
        }

        var machines = made.Select((machine, i) => From($"127.1.{i / 200}.{1 + i % 200}", machine.DeviceId)).ToList();
        var answers = new List<string>();
        var clock = Stopwatch.StartNew();
        var flood = Task.WhenAll(machines.Select((machine, i) => Task.Run(async () =>
        {
            while (clock.Elapsed < FreshFlood)
            {
                string result = await Account(machine, "sign-in", $"Fresh{i}", Passphrase);
                lock (answers)
                    answers.Add(result);
                await Task.Delay(result == "503" ? FloodPace : FreshFlood);
            }
        })));
        await Task.Delay(TimeSpan.FromSeconds(2));

        // As a player would: tapped again a second after each "try again", until signed in, or told to wait five minutes.
        var ownerResults = new List<string>();
        long tapped = Stopwatch.GetTimestamp();
        while (ownerResults.Count < FreshOwnerTaps && ownerResults.LastOrDefault() is not ("ok" or "tooManyAttempts"))
        {
            if (ownerResults.Count > 0)
                await Task.Delay(TimeSpan.FromSeconds(1));
            ownerResults.Add(await Account(owner, "sign-in", "Heron", Passphrase));
        }

        int ownerMs = (int)Stopwatch.GetElapsedTime(tapped).TotalMilliseconds;
        bool signedIn = ownerResults[^1] == "ok";
        await flood;
        Note("fresh machines", $"{machines.Count} machines made at {FreshMakingAddresses} addresses signed in {answers.Count} times with a name "
            + $"each from addresses of their own: {Count(answers, "ok")} judged, {Count(answers, "503")} told to wait, "
            + $"{Count(answers, "tooManyAttempts")} refused; the owner's machine, tapped {ownerResults.Count} times, was answered "
            + $"{string.Join(", ", ownerResults.Distinct().Select(result => $"{result} x{ownerResults.Count(each => each == result)}"))}, "
            + $"and {(signedIn ? "signed in" : "gave up")} after {ownerMs} ms",
            ("fresh_machines", machines.Count), ("fresh_sign_ins", answers.Count), ("fresh_busy", Count(answers, "503")),
            ("fresh_owner_taps", ownerResults.Count), ("fresh_owner_signed_in", signedIn ? 1 : 0),
            ("fresh_owner_refused", Count(ownerResults, "tooManyAttempts")), ("fresh_owner_ms", ownerMs));
        Hold(signedIn && ownerResults.Count == 1 && ownerMs <= GameWaitMs, "fresh machines kept the owner's machine out, or beyond the game's wait");
        return made;
    }
}
