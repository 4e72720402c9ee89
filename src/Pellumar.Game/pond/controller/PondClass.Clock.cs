namespace Pellumar.Game.Pond;

// Every timer in the pond reads pond time, so pausing the clock is all that it takes to make the pond stand still.
public sealed partial class PondClass
{
    const int Running = -1;

    static int _lastPauseTime = Running;
    static int _pauseTimeAccumulator;

    public static event EventHandler? PondPauseEvent;
    public static event EventHandler? PondUnpauseEvent;

    public static bool Paused
    {
        get => _lastPauseTime != Running;
        set
        {
            if (value == Paused)
            {
                return;
            }

            if (value)
            {
                _lastPauseTime = TimeSinceGameStart;
                AudioClass.MusicPlay(AudioClass.POND_PAUSE);
                PondPauseEvent?.Invoke(Obj, EventArgs.Empty);
            }
            else
            {
                _pauseTimeAccumulator += TimeSinceGameStart - _lastPauseTime;
                _lastPauseTime = Running;
                AudioClass.MusicPlay(AudioClass.POND_RESUME);
                PondUnpauseEvent?.Invoke(Obj, EventArgs.Empty);
            }
        }
    }

    public static bool CanUnpausePond => Navigator.NumActivePopups == 0 && CallableInterstitial.Obj is null;

    static int GameStartTime => GameClass.Obj?.GetGameStartTime ?? 0;
    static int TimeSinceGameStart => Common.getTimer() - GameStartTime;

    /// <summary>Pond time: milliseconds that leave out every pause.</summary>
    public static int GetCurrentTime() => (Paused ? _lastPauseTime : TimeSinceGameStart) - _pauseTimeAccumulator;
}
