namespace Pellumar.Game.Pond;

// Every timer in the pond reads pond time, so pausing the clock is all that it takes to make the pond stand still.
public sealed partial class PondClass
{
    static readonly PauseClock Clock = new();

    public static event EventHandler? PondPauseEvent;
    public static event EventHandler? PondUnpauseEvent;

    public static bool Paused
    {
        get => Clock.Paused;
        set
        {
            if (value == Paused)
            {
                return;
            }

            Clock.Paused = value;
            if (value)
            {
                AudioClass.MusicPlay(AudioClass.POND_PAUSE);
                PondPauseEvent?.Invoke(Obj, EventArgs.Empty);
            }
            else
            {
                AudioClass.MusicPlay(AudioClass.POND_RESUME);
                PondUnpauseEvent?.Invoke(Obj, EventArgs.Empty);
            }
        }
    }

    public static bool CanUnpausePond => Navigator.NumActivePopups == 0 && CallableInterstitial.Obj is null;

    /// <summary>Pond time: milliseconds that leave out every pause.</summary>
    public static int GetCurrentTime() => Clock.Now;
}
