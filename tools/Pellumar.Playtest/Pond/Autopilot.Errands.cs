namespace Pellumar.Playtest;

/// <summary>
/// A trip from the pond to another screen, as a list of what to press there in turn. A step names one or more nodes
/// ("A|B": whichever shows); "type TEXT" types into the field that has the focus. A step that ends in "?" is skipped
/// when nothing of its kind shows; for any other, the trip is given up.
/// </summary>
sealed record Errand(string Name, params string[] Steps);

// Errands go through the autopilot, so that all the weather goes on meanwhile.
sealed partial class Autopilot
{
    /// <summary>Looks at a step whose node is not there before it is skipped, or the errand given up.</summary>
    const int LooksForAMissingStep = 9;

    /// <summary>Looks at a node that is there but cannot be pressed, while nothing is awaited.</summary>
    const int LooksForACoveredStep = 15;

    /// <summary>Looks while the game waits for the server: its time-outs are all shorter.</summary>
    const int LooksWhileWaiting = 180;

    int _step;
    int _looksAtStep;

    /// <summary>The trip under way, if any. It ends by itself after its last step.</summary>
    public Errand? Errand
    {
        get;
        set
        {
            field = value;
            (_step, _looksAtStep) = (0, 0);
        }
    }

    Vector2? RunErrand(Errand errand)
    {
        if (IsAnnounced || OpenAlert is not null)
            return WayOn();

        if (_step >= errand.Steps.Length)
        {
            Errand = null;
            return null;
        }

        string step = errand.Steps[_step];
        bool optional = step.EndsWith('?');
        string wanted = step.TrimEnd('?');
        if (wanted.StartsWith("type ", StringComparison.Ordinal))
        {
            if (player.System.IsTakingText)
            {
                player.Stage.Input.PressKey(Key.SelectAll);
                player.Stage.Input.TypeText(wanted["type ".Length..]);
            }
            return Advance();
        }

        var shown = wanted.Split('|').SelectMany(name => Sight.Find(player.Stage, name).Where(seen => seen.Node.Name == name)).ToList();
        if (shown.Find(seen => seen.IsPressable) is { } target)
        {
            Advance();
            return target.Area.Centre;
        }

        bool isAwaited = AlertManager.IsWaitingForServer || GameController.Obj.screenNavigator.IsInTransition;
        int patience = shown.Count == 0 ? LooksForAMissingStep : isAwaited ? LooksWhileWaiting : LooksForACoveredStep;
        if (++_looksAtStep < patience)
            return null;
        if (optional && shown.Count == 0)
            return Advance();

        Errand = null;
        return null;
    }

    Vector2? Advance()
    {
        (_step, _looksAtStep) = (_step + 1, 0);
        return null;
    }
}
