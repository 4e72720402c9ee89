namespace Pellumar.Engine;

/// <summary>The machine that the game runs on, as it was at start.</summary>
public sealed record DeviceInfo
{
    public string Model { get; init; } = "Headless";
    public string OperatingSystem { get; init; } = "None";
    public string Graphics { get; init; } = "None";
    public int MemoryMegabytes { get; init; } = 4096;
    public DeviceLocale Locale { get; init; } = DeviceLocale.Parse("en-US");

    /// <summary>The stage's size on the screen, in real pixels.</summary>
    public int PixelWidth { get; init; } = (int)Stage.Width;

    public int PixelHeight { get; init; } = (int)Stage.Height;
}
