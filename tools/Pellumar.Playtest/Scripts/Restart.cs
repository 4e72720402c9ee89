namespace Pellumar.Playtest;

/// <summary>The restart step, which ends its process and so cannot be an ordinary one.</summary>
sealed record Restart(bool KeepsRecord, bool IsKill, TimeSpan Away)
{
    public const string Usage = "restart [same] [killed] [TIME]";

    /// <summary>Null for any other step.</summary>
    public static Restart? From(ScriptLine line) => line.Verb != "restart" ? null : line.Words[1..].Aggregate(
        new Restart(false, false, TimeSpan.FromSeconds(5)),
        (restart, word) => word.Text switch
        {
            "same" => restart with { KeepsRecord = true },
            "killed" => restart with { IsKill = true },
            _ => restart with { Away = word.AsDuration() ?? throw new StepFailure($"{line}: write {Usage}") },
        });

    public Handover CloseGame(Player player, Handover leg, int nextStep)
    {
        if (!IsKill)
            player.Quit();
        return leg with
        {
            NextStep = nextStep,
            Record = KeepsRecord ? player.Record() : null,
            Options = leg.Options with
            {
                Account = null,
                Start = player.Clock.GetUtcNow() + Away,
                ServerIsOff = player.Connection.IsDown,

                // With the old seed, the new run would draw the very ids that the last one drew.
                Seed = player.Stage.Random.Next(),
            },
        };
    }
}
