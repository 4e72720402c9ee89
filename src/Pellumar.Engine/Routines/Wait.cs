namespace Pellumar.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frame, EndOfFrame, Seconds, UnscaledSeconds, Routine }

    internal Kinds Kind { get; private init; }
    internal float Length { get; private init; }
    internal Routine? Other { get; private init; }

    public static Wait Frame => default;

    /// <summary>Later in this frame, after all motion and layout.</summary>
    public static Wait EndOfFrame => new() { Kind = Kinds.EndOfFrame };

    /// <summary>Game seconds. Even 0 or less ends in a later frame.</summary>
    public static Wait Seconds(float seconds) => new() { Kind = Kinds.Seconds, Length = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Kind = Kinds.UnscaledSeconds, Length = seconds };

    /// <summary>Until another routine has ended or was stopped.</summary>
    public static Wait For(Routine other) => new() { Kind = Kinds.Routine, Other = other };
}
