namespace Pellumar.Engine;

/// <summary>Steps the stage's routines in the order they were started.</summary>
internal sealed class RoutineRunner(Stage stage)
{
    readonly List<Routine> _routines = [];

    public Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner is { Node.IsActiveInHierarchy: false })
        {
            routine.Stop();
            return routine;
        }

        // Listed before its first step, which may already stop it.
        _routines.Add(routine);
        routine.Step(stage);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Returns whether any routine ran.</summary>
    public bool Step(bool endOfFrame)
    {
        bool ran = false;
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && routine.IsDue(stage.Clock, endOfFrame))
            {
                routine.Step(stage);
                ran = true;
            }
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
        return ran;
    }
}
