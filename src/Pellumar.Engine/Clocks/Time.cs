namespace Pellumar.Engine;

/// <summary>The running stage's clocks, in seconds.</summary>
public static class Time
{
    static FrameClock Clock => Stage.Current.Clock;

    /// <summary>Game time: the same for a whole frame, and still while <see cref="Scale"/> is 0.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>The same in milliseconds, which stay exact after hours of play.</summary>
    public static int Milliseconds => (int)(Clock.Now * 1000.0);

    /// <summary>Game time that this frame covers, at most <see cref="MaxDelta"/>.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Frame time with no scale and no cap.</summary>
    public static float Unscaled => (float)Clock.Unscaled;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <inheritdoc cref="FrameClock.Real"/>
    public static double Real => Clock.Real;

    public static DateTimeOffset UtcNow => Clock.Provider.GetUtcNow();
    public static DateTimeOffset LocalNow => Clock.Provider.GetLocalNow();
    public static int Frame => Clock.Frame;

    public static float Scale { get => Clock.Scale; set => Clock.Scale = value; }
    public static float MaxDelta { get => Clock.MaxDelta; set => Clock.MaxDelta = value; }
}
