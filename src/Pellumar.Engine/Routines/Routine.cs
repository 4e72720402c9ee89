/*
 * Runs an iterator from one Wait to the next. Step advances it and notes the frame and due time,
 * which IsDue later compares with the clock. RoutineRunner takes the first step at the start and
 * further ones while IsRunning and IsDue hold. Stop only clears the flag; the runner unlists the
 * routine after its next pass.
 */
namespace Pellumar.Engine;

/// <summary>A job spread over frames, and the handle that stops it.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> _steps;
    Wait _wait;
    int _waitFrame;
    double _dueAt;

    internal Routine(Component? owner, IEnumerator<Wait> steps) => (Owner, _steps) = (owner, steps);

    internal Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>
    /// The order of the arms matters: the first two may come due in the frame that began the wait,
    /// while the guard after them holds the rest back, so Seconds(0) still waits for a later frame.
    /// </summary>
    internal bool IsDue(FrameClock clock, bool endOfFrame) => _wait.Kind switch
    {
        Wait.Kinds.EndOfFrame => endOfFrame,
        Wait.Kinds.Routine => !_wait.Other!.IsRunning,
        _ when endOfFrame || clock.Frame == _waitFrame => false,
        Wait.Kinds.Seconds => clock.Now >= _dueAt,
        Wait.Kinds.UnscaledSeconds => clock.Unscaled >= _dueAt,
        _ => true,
    };

    internal void Step(Stage stage)
    {
        try
        {
            if (!_steps.MoveNext())
            {
                Stop();
                return;
            }
        }
        catch (Exception error) when (stage.CatchesErrors)
        {
            Stop();
            stage.Report(error);
            return;
        }

        _wait = _steps.Current;
        _waitFrame = stage.Clock.Frame;
        _dueAt = (_wait.Kind == Wait.Kinds.Seconds ? stage.Clock.Now : stage.Clock.Unscaled) + _wait.Length;
    }
}
