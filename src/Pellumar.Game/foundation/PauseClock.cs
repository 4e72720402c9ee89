namespace Pellumar.Game.Foundation;

/// <summary>A world's time: milliseconds since the game started, less every pause.</summary>
public sealed class PauseClock
{
    int? _lastPauseTime;
    int _pauseTimeAccumulator;

    public int Now => (_lastPauseTime ?? TimeSinceGameStart) - _pauseTimeAccumulator;

    public bool Paused
    {
        get => _lastPauseTime is not null;
        set
        {
            if (value)
            {
                _lastPauseTime ??= TimeSinceGameStart;
            }
            else if (_lastPauseTime is { } since)
            {
                _pauseTimeAccumulator += TimeSinceGameStart - since;
                _lastPauseTime = null;
            }
        }
    }

    static int TimeSinceGameStart => Common.getTimer() - (GameClass.Obj?.GetGameStartTime ?? 0);

    public void PauseAt(int time) => _lastPauseTime = time;

    /// <summary>Ends a pause as if it had never been.</summary>
    public void DropPause() => _lastPauseTime = null;

    public void Reset() => (_lastPauseTime, _pauseTimeAccumulator) = (null, 0);
}
