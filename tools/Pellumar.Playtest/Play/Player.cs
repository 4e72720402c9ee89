using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>
/// The real game with its server, on one virtual clock, and the hands and eyes to play it. The clock stands still
/// while a request is under way, so a seed repeats a run however busy the machine is.
/// </summary>
sealed class Player : HeadlessHost
{
    static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(60);

    readonly Rig _rig;
    readonly AudioRecorder? _recorder;
    readonly AudioDevice? _speakers;
    readonly FramePacer _pacer = new();
    readonly Stopwatch _watch = Stopwatch.StartNew();

    Player(PlayOptions options, Rig rig, ErrorWatch errors) : base(rig.HostOptions)
    {
        (Options, _rig, Errors) = (options, rig, errors);
        TakeShot = file => SavePicture(file, options.PictureScale);
        Log.Written += NoteError;
        Stage.Failed += error => errors.Report(error.ToString());

        if (options.AudioFile is { } file)
            _recorder = new AudioRecorder(Stage.Provide(new AudioMixer()), file);
        else if (options.Window == WindowUse.Watched)
            _speakers = AudioDevice.Open(Stage);
    }

    public PlayOptions Options { get; }
    public ErrorWatch Errors { get; }
    public Connection Connection => _rig.Connection;
    public GameWindow? Window => _rig.Window;

    /// <summary>Null on a bare stage, and when playing against another server.</summary>
    public Pellumar.Server.GameServer? Server => _rig.Server?.Running;

    /// <inheritdoc cref="Rig.ReplaceServer"/>
    public void ReplaceServer(int seed) => _rig.ReplaceServer(seed);

    /// <summary>What the "shot" step does with its name.</summary>
    public Action<string> TakeShot { get; set; }

    /// <summary>One at a time in a process.</summary>
    public static Player Start(PlayOptions options, ErrorWatch? errors = null)
    {
        var player = new Player(options, new Rig(options), errors ?? new ErrorWatch());
        if (options.IsBare)
            BareStage.SetUp();
        else
            GameProbe.Start(player);
        return player;
    }

    public override void Step(float seconds = FrameSeconds)
    {
        if (App.HasQuit)
            throw new StepFailure("The game has quit.");
        WaitForServer();
        Window?.Pump(this);
        base.Step(seconds);
        _recorder?.Record(seconds);
        if (Options.Window == WindowUse.Watched)
            ShowFrame();
        Errors.Check();
    }

    public void WaitForServer()
    {
        if (!_rig.Web.Settled.Wait(LongestRequest))
            throw new StepFailure($"The server gave no answer in {LongestRequest.TotalSeconds} real seconds.");
    }

    /// <summary>Takes steps written as in a script.</summary>
    public void Play(string steps) => ScriptLine.Parse(steps).ConvertAll(StepTable.Bind).ForEach(step => step(this));

    /// <summary>Closes the window, as it were, and plays on for as long as the game defers that.</summary>
    public void Quit()
    {
        App.Quit();
        RunUntil(() => App.HasQuit || !App.IsQuitting, AppLifecycle.LongestQuit + 1);

        // The game may have called it off to warn of unsaved play; asking again overrules that.
        App.Quit();
        WaitForServer();
        Errors.Check();
    }

    public override void Dispose()
    {
        _speakers?.Dispose();
        _recorder?.Dispose();
        base.Dispose();
        Log.Written -= NoteError;
        _rig.Dispose();
    }

    void NoteError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Report(message);
    }

    void ShowFrame()
    {
        Window!.Draw(Stage);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, _pacer.PresentAt - _watch.Elapsed.TotalSeconds)));
        Window.Show();
        _pacer.Presented(_watch.Elapsed.TotalSeconds);
    }
}
