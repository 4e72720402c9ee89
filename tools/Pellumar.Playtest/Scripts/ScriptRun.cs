namespace Pellumar.Playtest;

/// <summary>Plays one leg of a script: from its start or a restart, up to the next restart or its end.</summary>
static class ScriptRun
{
    /// <summary>Null at the script's end; otherwise what the next leg starts from.</summary>
    public static Handover? PlayLeg(Handover leg)
    {
        var lines = ScriptLine.Parse(File.ReadAllText(leg.ScriptFile));
        var (opening, demo) = TakeOpening(lines, leg.Options);
        if (leg.NextStep == 0)
            leg = leg with { Options = opening };

        // Every line is checked before the game starts, so that a slip near the end costs no time.
        var steps = lines.ConvertAll(line => (Line: line, Work: Restart.From(line) ?? (object)StepTable.Bind(line)));

        using var player = Player.Start(leg.Options, leg.Errors);
        demo?.Build();
        if (leg.Record is { } record)
            CompareRecord(player, record, lines[leg.NextStep - 1]);

        for (int i = leg.NextStep; i < steps.Count; i++)
        {
            if (steps[i].Work is Restart restart)
                return restart.CloseGame(player, leg, i + 1);
            Play(player, (Action<Player>)steps[i].Work, leg.ScriptFile);
        }

        player.Quit();
        player.Errors.CheckAllCame();
        return null;
    }

    static (PlayOptions, Demo?) TakeOpening(List<ScriptLine> lines, PlayOptions options)
    {
        if (lines is not [{ Verb: "account" or "demo", Words: [_, var name] } first, ..])
            return (options, null);

        lines.RemoveAt(0);
        return first.Verb == "account"
            ? (options with { Account = options.Account ?? name.Text }, null)
            : (options with { IsBare = true }, Catalogue.Pick<Demo>(name.Text)[0]);
    }

    static void CompareRecord(Player player, string before, ScriptLine restart)
    {
        player.UntilLoaded();
        if (JsonDifference.Between(before, player.Record()) is { Count: > 0 } changes)
            throw new StepFailure($"{restart}: the record changed.\n  {string.Join("\n  ", changes)}");
    }

    static void Play(Player player, Action<Player> step, string scriptFile)
    {
        try
        {
            step(player);
        }
        catch (StepFailure failure)
        {
            string picture = Path.Combine(AppContext.BaseDirectory, "failures", Path.GetFileNameWithoutExtension(scriptFile) + ".png");
            player.SavePicture(picture);
            throw new StepFailure($"{failure.Message}\n  On screen: {player.VisibleText()}\n  Picture: {picture}");
        }
    }
}
