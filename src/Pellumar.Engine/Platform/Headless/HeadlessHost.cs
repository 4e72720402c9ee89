using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Runs a stage with no window, on a virtual clock, as fast as it can step. It draws only when asked for a picture.</summary>
public class HeadlessHost : StageHost
{
    public const float FrameSeconds = 1f / 60f;

    readonly HeadlessOptions _options;

    public HeadlessHost() : this(new HeadlessOptions()) { }

    public HeadlessHost(HeadlessOptions options)
        : base(SettingsFor(options), options.Device, options.Clock, options.Seed, options.Web, options.System)
    {
        _options = options;
        Log.Written += Note;
    }

    public VirtualClock Clock => _options.Clock;
    public FakeSystem System => _options.System;

    /// <summary>The recording web, unless the options gave another.</summary>
    public FakeWeb Web => (FakeWeb)_options.Web;

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>Moves the clock and runs one frame.</summary>
    public override void Step(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        base.Step(seconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Step();
    }

    public void Run(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds. False when it still doesn't after <paramref name="seconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        for (int left = (int)Math.Round(seconds / FrameSeconds); !condition(); left--)
        {
            if (left <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Draws the stage on the CPU, at <paramref name="scale"/> pixels to a unit.</summary>
    public SKBitmap Picture(float scale = 1f)
    {
        var bitmap = new SKBitmap((int)(Stage.Width * scale), (int)(Stage.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Stage.Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    public void SavePicture(string pngFile, float scale = 1f)
    {
        using var bitmap = Picture(scale);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(pngFile, png.AsSpan());
    }

    public override void Dispose()
    {
        base.Dispose();
        Log.Written -= Note;
        if (_options.ProfileFolder is null && Directory.Exists(Settings.ProfileFolder))
            Directory.Delete(Settings.ProfileFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    static LaunchSettings SettingsFor(HeadlessOptions options) =>
        new(options.ProfileFolder ?? Directory.CreateTempSubdirectory("pellumar-").FullName, options.ServerUrl) { JoinsServer = options.JoinsServer };

    void Note(LogLevel level, string message)
    {
        // An embedded server logs from its own threads.
        lock (Logged)
            Logged.Add((level, message));
    }
}
