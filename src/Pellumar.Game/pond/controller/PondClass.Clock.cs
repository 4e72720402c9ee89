namespace Pellumar.Game.Pond;

// Every timer in the pond reads pond time, so pausing the clock is all that it takes to make the pond stand still.
public sealed partial class PondClass
{
    static readonly PauseClock Clock = new();

    // While the window is away nothing may set the pond going: a popup that closes or a screen that opens meanwhile
    // only asks for it, and the pond runs on when the player is back.
    static bool _heldWhileAway;
    static bool _runsOnReturn;

    public static event EventHandler? PondPauseEvent;
    public static event EventHandler? PondUnpauseEvent;

    public static bool Paused
    {
        get => Clock.Paused;
        set
        {
            if (_heldWhileAway)
            {
                _runsOnReturn = !value;
                value = true;
            }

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

    /// <summary>Stops the pond until <see cref="ReleaseOnReturn"/>, remembering whether it was running.</summary>
    public static void HoldWhileAway()
    {
        if (_heldWhileAway)
        {
            return;
        }

        bool running = !Paused;
        Paused = true;
        (_heldWhileAway, _runsOnReturn) = (true, running);
    }

    /// <summary>Lets the pond run again if it was running, or was asked to run while away, and may run now.</summary>
    public static void ReleaseOnReturn()
    {
        bool runs = _runsOnReturn;
        (_heldWhileAway, _runsOnReturn) = (false, false);
        if (runs && CanUnpausePond && Obj is { Node.IsActiveInHierarchy: true })
        {
            Paused = false;
        }
    }

    public static bool CanUnpausePond => Navigator.NumActivePopups == 0 && CallableInterstitial.Obj is null;

    /// <summary>Pond time: milliseconds that leave out every pause.</summary>
    public static int GetCurrentTime() => Clock.Now;
}
