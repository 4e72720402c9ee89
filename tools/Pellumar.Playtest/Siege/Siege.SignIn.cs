using System.Diagnostics;
using Pellumar.Server;

namespace Pellumar.Playtest;

/// <summary>Guesses at passphrases: strangers at many addresses, the owner's machines, and players who tick through a flood of them.</summary>
sealed partial class Siege
{
    const int GuessingAddresses = 20;
    const int GuessesEach = 10;
    const int WarmGuesses = 5;
    const int CostGuesses = 30;
    const int FloodNames = 20;
    const int FloodAddresses = 40;
    const int Tickers = 4;
    const int QuietSeconds = 10;

    /// <summary>Between a player's ticks: two a second at most, within its share of requests.</summary>
    static readonly TimeSpan TickPause = TimeSpan.FromMilliseconds(600);

    /// <summary>
    /// Strangers at many addresses guess the owner's passphrase as fast as the server answers. Midway the owner signs in on
    /// a machine that has signed in before and has signed out since, and on one that never has.
    /// </summary>
    async Task Guessing()
    {
        var (owner, newMachine) = (From("127.0.0.20", "owner"), From("127.0.0.21", "owner-new"));
        await owner.Start();
        await newMachine.Start();
        await Account(owner, "create", "Keeper", Passphrase);
        await Account(owner, "sign-out", "", "");
        var strangers = await Started(GuessingAddresses, i => $"127.0.1.{i + 1}", "guesser");

        var answers = new List<string>();
        var guessing = Guess(strangers, GuessesEach, (_, _) => "keeper", answers);
        while (!guessing.IsCompleted && Count(answers, "tooManyAttempts") < 20)
            await Task.Delay(10);
        string ownerResult = await Account(owner, "sign-in", "KEEPER", Passphrase);
        string newMachineResult = await Account(newMachine, "sign-in", "Keeper", Passphrase);
        int guessedBefore = answers.Count;
        await guessing;

        int judged = Count(answers, "wrongNameOrPassphrase");
        Note("sign-in", $"strangers at {strangers.Count} addresses guessed {answers.Count} times: {judged} were judged, "
            + $"{Count(answers, "tooManyAttempts")} refused, {Count(answers, "503")} told to wait; after {guessedBefore} of them the owner "
            + $"signed in on a machine that had before: {ownerResult}, and on one that never had: {newMachineResult}",
            ("stranger_addresses", strangers.Count), ("stranger_guesses", answers.Count), ("stranger_judged", judged),
            ("stranger_refused", Count(answers, "tooManyAttempts")), ("stranger_busy", Count(answers, "503")),
            ("owner_known_machine_signed_in", ownerResult == "ok" ? 1 : 0), ("owner_new_machine_signed_in", newMachineResult == "ok" ? 1 : 0));
        Hold(ownerResult == "ok" && judged <= SignInAttempts.PerName, "the owner's machine was kept out, or the strangers were judged too often");
    }

    /// <summary>
    /// What one judged guess costs the server, then strangers at many addresses guessing at many names as fast as they are
    /// answered while players tick: how long a tick takes before and during the flood.
    /// </summary>
    async Task Flooding()
    {
        var namer = From("127.0.0.50", "namer");
        await namer.Start();
        string[] names = [.. Enumerable.Range(0, FloodNames).Select(i => $"Flooded{i}")];
        foreach (string name in names)
            await Account(namer, "create", name, Passphrase);
        await Account(namer, "create", "Reed", Passphrase);
        var newcomer = From("127.0.0.53", "newcomer");
        await newcomer.Start();

        // The first few guesses warm the server up, and are not timed.
        var timer = From("127.0.0.51", "timer");
        await timer.Start();
        var (before, wall) = (TimeSpan.Zero, new Stopwatch());
        for (int guess = -WarmGuesses; guess < CostGuesses; guess++)
        {
            if (guess == 0)
                (before, wall) = (serverTime(), Stopwatch.StartNew());
            await Account(timer, "sign-in", names[(guess + WarmGuesses) % names.Length], "a guess to time");
        }

        double costMs = (serverTime() - before).TotalMilliseconds / CostGuesses;
        double answerMs = wall.Elapsed.TotalMilliseconds / CostGuesses;

        var players = await Started(Tickers, _ => "127.0.0.52", "player");
        foreach (var player in players)
            await player.Tick(new WireSession(null));
        var quiet = await Ticking(players, Task.Delay(TimeSpan.FromSeconds(QuietSeconds)));

        var guessers = await Started(FloodAddresses, i => $"127.0.2.{i + 1}", "flooder");
        var answers = new List<string>();
        var clock = Stopwatch.StartNew();
        var flood = Guess(guessers, SignInAttempts.PerAddress, (guesser, guess) => names[(guesser + guess) % names.Length], answers);
        var newcomerTaps = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(2));
            return await Tapped(newcomer, "Reed");
        });
        var flooded = await Ticking(players, flood);
        double floodSeconds = clock.Elapsed.TotalSeconds;
        var newcomerIn = await newcomerTaps;

        int judged = Count(answers, "wrongNameOrPassphrase");
        Note("flood", $"a judged guess costs the server {costMs:0} ms of processor time and is answered in {answerMs:0} ms; "
            + $"{guessers.Count} addresses guessed {answers.Count} times at {names.Length} names in {floodSeconds:0.0} s: {judged} judged, "
            + $"{Count(answers, "tooManyAttempts")} refused, {Count(answers, "503")} told to wait; {players.Count} players' ticks took {quiet} "
            + $"before it and {flooded} during it; a machine new to its name, 2 s into the flood, {newcomerIn}",
            ("guess_cpu_ms", (int)Math.Round(costMs)), ("guess_answer_ms", (int)Math.Round(answerMs)),
            ("flood_guesses", answers.Count), ("flood_judged", judged), ("flood_refused", Count(answers, "tooManyAttempts")), ("flood_busy", Count(answers, "503")), ("flood_ms", (int)(floodSeconds * 1000)),
            ("tick_quiet_median_ms", quiet.Median), ("tick_quiet_p95_ms", quiet.P95), ("tick_quiet_max_ms", quiet.Max),
            ("tick_flood_median_ms", flooded.Median), ("tick_flood_p95_ms", flooded.P95), ("tick_flood_max_ms", flooded.Max),
            ("tick_flood_failed", flooded.Failed), ("newcomer_in", newcomerIn.In ? 1 : 0), ("newcomer_taps", newcomerIn.Results.Count),
            ("newcomer_ms", newcomerIn.Ms));
        Hold(flooded.Failed == 0 && judged <= names.Length * SignInAttempts.PerName,
            "a tick failed under the flood, or guesses were judged beyond the names' limits");
    }

    /// <summary>All guessers at once, each one guess after another at the name given by its place and the guess's.</summary>
    static Task Guess(List<WireGame> guessers, int each, Func<int, int, string> name, List<string> answers) =>
        Task.WhenAll(guessers.Select((guesser, place) => Task.Run(async () =>
        {
            for (int guess = 0; guess < each; guess++)
            {
                string result = await Account(guesser, "sign-in", name(place, guess), $"guess number {guess}");
                lock (answers)
                    answers.Add(result);
            }
        })));

    /// <summary>Each player ticks at a pace within its share of requests until the work is done.</summary>
    static async Task<Latency> Ticking(List<WireGame> players, Task until)
    {
        var taken = new List<double>();
        int failed = 0;
        await Task.WhenAll(players.Select(player => Task.Run(async () =>
        {
            while (!until.IsCompleted)
            {
                var clock = Stopwatch.StartNew();
                var reply = await player.Tick(new WireSession(null));
                lock (taken)
                {
                    taken.Add(clock.Elapsed.TotalMilliseconds);
                    failed += reply.Result == "ok" ? 0 : 1;
                }

                await Task.WhenAny(until, Task.Delay(TickPause));
            }
        })));
        return Latency.Of(taken, failed);
    }
}
