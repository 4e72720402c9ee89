namespace Pellumar.Engine;

/// <summary>Pausing, resuming and quitting, and what the game asks of the machine while it runs.</summary>
public sealed class AppLifecycle
{
    /// <summary>However long the game defers a quit, the host leaves after this many seconds.</summary>
    public const double LongestQuit = 10;

    int _quitHolds;
    double _quitAskedAt;

    /// <summary>True on minimising, false on coming back. Frames and HTTP go on meanwhile, but nothing is drawn.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once for each try. A listener with work to finish calls <see cref="DeferQuit"/>.</summary>
    public event Action? Quitting;

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>The host stops stepping when this turns true.</summary>
    public bool HasQuit => IsQuitting && (_quitHolds == 0 || Time.Real - _quitAskedAt >= LongestQuit);

    /// <summary>A battery saver, honoured on battery power only. 0 or less asks for none.</summary>
    public int TargetFrameRate { get; set; }

    public bool KeepAwake { get; set; }

    /// <summary>For the host.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Asks to quit, as closing the window does.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        _quitAskedAt = Time.Real;
        Quitting?.Invoke();
    }

    /// <summary>Calls off a quit that is still deferred, so that the player can be asked.</summary>
    public void CancelQuit() => IsQuitting = false;

    /// <summary>Keeps frames and HTTP running through a quit until the result is disposed of.</summary>
    public IDisposable DeferQuit()
    {
        _quitHolds++;
        return new Hold(this);
    }

    sealed class Hold(AppLifecycle app) : IDisposable
    {
        bool _released;

        public void Dispose()
        {
            if (!_released)
                app._quitHolds--;
            _released = true;
        }
    }
}
