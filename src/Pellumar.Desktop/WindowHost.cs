/*
 * Drives the game loop: each pass pumps window input, steps the stage by the pacer's delta, then
 * draws and shows a frame at the time the pacer chose. While the app is paused, drawing gives way
 * to a wait for window events. Stepping and drawing are guarded separately, so an error in one is
 * logged and the loop goes on until the app has quit.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pellumar.Desktop;

/// <summary>Runs a stage in the window, on the real clock, until it quits.</summary>
public sealed class WindowHost : StageHost
{
    static readonly TimeSpan MinimisedStep = TimeSpan.FromMilliseconds(200);

    readonly GameWindow _window;
    readonly AudioDevice _audio;
    readonly FramePacer _pacer = new();
    readonly Stopwatch _watch = Stopwatch.StartNew();
    double _nextTuning;
    /// <summary>
    /// Set on the signal handler's thread and read by the loop, hence volatile.
    /// </summary>
    volatile bool _signalled;

    public WindowHost(GameWindow window, LaunchSettings settings, string? localeTag)
        : base(settings, ThisMachine.Describe(window, localeTag), TimeProvider.System, Random.Shared.Next(), new HttpWeb(),
            new DesktopSystem(window, settings.ServerIsLocal))
    {
        _window = window;
        _audio = AudioDevice.Open(Stage);
        App.PauseChanged += _audio.Mute;
        Stage.Failed += error => Log.Error(error.ToString());
    }

    /// <summary>Raised after each frame that was shown.</summary>
    public event Action? Presented;

    double Now => _watch.Elapsed.TotalSeconds;

    public void Run()
    {
        // Ctrl+C and a shutdown are quits like any other, so the last moves still reach the server.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        while (!App.HasQuit)
        {
            Guard(static host => host.TakeInputAndStep());
            if (App.IsPaused)
                GameWindow.WaitForEvent(MinimisedStep);
            else
                Guard(static host => host.Present());
        }
    }

    public override void Dispose()
    {
        _audio.Dispose();
        base.Dispose();
    }

    void TakeInputAndStep()
    {
        _window.Pump(this);
        if (_signalled)
            App.Quit();
        if (Now >= _nextTuning)
        {
            // Set before the work, so a tuning that throws is tried again in two seconds and not
            // in the next frame.
            _nextTuning = Now + 2;
            _pacer.Tune(_window.DisplayRate, App.TargetFrameRate, App.TargetFrameRate > 0 && ThisMachine.IsOnBattery);
            ThisMachine.KeepAwake(App.KeepAwake && !App.IsPaused);
        }
        Step(_pacer.NextDelta(Now));
    }

    void Present()
    {
        try
        {
            _window.Draw(Stage);
        }
        finally
        {
            // The wait is in seconds and SDL wants nanoseconds: 0.004 becomes 4,000,000. A frame
            // already late is shown at once.
            if (_pacer.PresentAt - Now is > 0 and var wait)
                SDL_DelayNS((ulong)(wait * 1e9));
            // In the finally block, so the pacer hears of a frame even when drawing threw;
            // Presented is then skipped.
            _window.Show();
            _pacer.Presented(Now);
        }
        Presented?.Invoke();
    }

    /// <summary>One bad frame must not end the game with the player's last moves unsent.</summary>
    void Guard(Action<WindowHost> work)
    {
        try
        {
            work(this);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    /// <summary>
    /// Cancel holds off the default termination; the loop sees the flag on its next pass and quits
    /// there.
    /// </summary>
    void OnSignal(PosixSignalContext signal) => signal.Cancel = _signalled = true;
}
