namespace Pellumar.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Lines for developers. The host decides where they go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Fails a play-through that did not expect it.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message) => Written?.Invoke(level, message);
}
