namespace Pellumar.Playtest;

enum WindowUse
{
    None,

    /// <summary>Every frame is shown, at normal speed and with sound.</summary>
    Watched,

    /// <summary>The window is drawn in only while frames are being timed.</summary>
    Timed,
}

/// <summary>How a <see cref="Player"/> starts.</summary>
sealed record PlayOptions
{
    /// <summary>Runs no game and no server: only a stage with the bundles loaded.</summary>
    public bool IsBare { get; init; }

    /// <summary>The prepared account to begin with. With none, the game meets the server as any profile would.</summary>
    public string? Account { get; init; }

    /// <summary>With none, a temporary one.</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>With none, the embedded server, which shares the game's clock.</summary>
    public Uri? Server { get; init; }

    public string Locale { get; init; } = "en-US";
    public int Seed { get; init; } = 1;
    public DateTimeOffset Start { get; init; } = HeadlessOptions.DefaultStart;
    public bool ServerIsOff { get; init; }
    public WindowUse Window { get; init; }
    public string? AudioFile { get; init; }

    /// <summary>Pixels to a stage unit in pictures.</summary>
    public float PictureScale { get; init; } = 1f;
}
