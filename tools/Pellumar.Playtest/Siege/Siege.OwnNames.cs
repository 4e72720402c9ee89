using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>Made-up devices that sign in with names of their own, as often as they can, beside an owner who signs in with hers.</summary>
sealed partial class Siege
{
    const int NamingDevices = 12;
    const int NamesEach = 40;
    const int OwnerTries = 7;
    const int MostOwnerSignInMs = 1000;

    /// <summary>How long the flood runs before the owner tries, so that it is at its full strength.</summary>
    static readonly TimeSpan FloodWarming = TimeSpan.FromSeconds(10);

    /// <summary>Each device signs in this often without waiting for its answers, as much as its share of requests allows.</summary>
    static readonly TimeSpan FloodPace = TimeSpan.FromMilliseconds(510);

    /// <summary>
    /// Each made-up device, at an address of its own, makes its names and then signs in with them in turn, as often as its
    /// share of requests allows, without waiting for the answers. Every such sign-in is by a machine that has signed in with the name before, as the owner's is. The owner's
    /// machine signs in with its name a few times, a second apart, and each time it is timed.
    /// </summary>
    async Task OwnNames()
    {
        var owner = From("127.0.0.60", "warden");
        await owner.Start();
        await Account(owner, "create", "Warden", Passphrase);
        var quiet = await SignInTimes(owner, "warden", 3);

        var devices = await Started(NamingDevices, i => $"127.0.4.{i + 1}", "namer");
        await Task.WhenAll(devices.Select((device, d) => Task.Run(async () =>
        {
            for (int n = 0; n < NamesEach; n++)
                await Account(device, "create", $"Own{d}x{n}", Passphrase);
        })));

        using var stop = new CancellationTokenSource();
        var answers = new List<string>();
        var flood = Task.WhenAll(devices.Select((device, d) => Task.Run(async () =>
        {
            var sent = new List<Task>();
            for (int n = 0; !stop.IsCancellationRequested; n = (n + 1) % NamesEach)
            {
                string name = $"Own{d}x{n}";
                sent.Add(Task.Run(async () =>
                {
                    string result = await Account(device, "sign-in", name, Passphrase);
                    lock (answers)
                        answers.Add(result);
                }));
                await Task.Delay(FloodPace);
            }

            await Task.WhenAll(sent);
        })));
        await Task.Delay(FloodWarming);
        var flooded = await SignInTimes(owner, "warden", OwnerTries);
        await stop.CancelAsync();
        await flood;

        Note("own names", $"{devices.Count} devices signed in {answers.Count} times with {NamesEach} names each of their own: "
            + $"{Count(answers, "ok")} judged, {Count(answers, "503")} told to wait, {Count(answers, "tooManyAttempts")} refused; the owner's "
            + $"machine, which had signed in before, signed in {flooded.Count - flooded.Failed} of {flooded.Count} times, in {flooded}, "
            + $"against {quiet.Median} ms when quiet",
            ("own_names_sign_ins", answers.Count), ("own_names_busy", Count(answers, "503")),
            ("owner_signed_in", flooded.Count - flooded.Failed), ("owner_sign_in_median_ms", flooded.Median),
            ("owner_sign_in_max_ms", flooded.Max), ("owner_sign_in_quiet_ms", quiet.Median));
        Hold(flooded.Failed == 0 && flooded.Max <= MostOwnerSignInMs, "devices signing in with names of their own held the owner's machine up");
    }

    /// <summary>The machine signs in so many times, a second apart; a try that is not answered "ok" fails.</summary>
    static async Task<Latency> SignInTimes(WireGame machine, string name, int tries)
    {
        var times = new List<double>();
        int failed = 0;
        for (int i = 0; i < tries; i++)
        {
            long sent = Stopwatch.GetTimestamp();
            failed += await Account(machine, "sign-in", name, Passphrase) == "ok" ? 0 : 1;
            times.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            await Task.Delay(TimeSpan.FromSeconds(1));
        }

        return Latency.Of(times, failed);
    }
}
