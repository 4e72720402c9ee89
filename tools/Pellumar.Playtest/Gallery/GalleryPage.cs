using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>One feature's pictures. Derive from <see cref="ArtSheet"/> or <see cref="Tour"/>; each page runs in a process of its own.</summary>
abstract class GalleryPage
{
    readonly List<string> _faults = [];
    string _folder = "";

    protected Player Player { get; private set; } = null!;

    public void Make(string folder, PlayOptions options)
    {
        _folder = folder;
        using var player = Player = Player.Start(Adjust(options));
        player.TakeShot = Shot;
        Prepare();
        Show();
        player.Errors.CheckAllCame();
        if (_faults.Count > 0)
            throw new StepFailure($"some text is faulty.\n  {string.Join("\n  ", _faults)}");
    }

    protected abstract PlayOptions Adjust(PlayOptions options);

    protected virtual void Prepare() { }

    protected abstract void Show();

    /// <summary>Saves the stage as it stands as PAGE-NAME.png, and checks every label in sight.</summary>
    protected void Shot(string name)
    {
        name = Path.ChangeExtension(name, "png");
        Player.SavePicture(Announce(name), Player.Options.PictureScale);
        _faults.AddRange(TextCheck.Faults(Player.Stage).Select(fault => $"{name}: {fault}"));
    }

    /// <summary>Plays on, and saves so many small frames, evenly spread over that time, as one picture.</summary>
    protected void Strip(string name, int frames, double seconds, int columns = 4)
    {
        float scale = Player.Options.PictureScale / 2f;
        var (width, height) = ((int)(Stage.Width * scale), (int)(Stage.Height * scale));
        using var strip = new SKBitmap(width * columns, height * ((frames + columns - 1) / columns));
        using var canvas = new SKCanvas(strip);
        for (int i = 0; i < frames; i++)
        {
            if (i > 0)
                Player.Run(seconds / (frames - 1));
            using var frame = Player.Picture(scale);
            canvas.DrawBitmap(frame, i % columns * width, i / columns * height, SKSamplingOptions.Default);
        }

        using var png = strip.Encode(SKEncodedImageFormat.Png, 100);
        Save(name + ".png", png.AsSpan());
    }

    /// <summary>Adds a picture that was made some other way. The name includes its extension.</summary>
    protected void Save(string name, ReadOnlySpan<byte> bytes) => AtomicFile.Write(Announce(name), bytes);

    string Announce(string name)
    {
        string path = Path.Combine(_folder, $"{Catalogue.NameOf(this)}-{name}");
        Console.WriteLine(path);
        return path;
    }
}
