namespace Pellumar.Desktop;

/// <summary>Keeps this run's log, and that of the run before, in the profile. Errors also go to the terminal.</summary>
sealed class LogFile : IDisposable
{
    const int MostLines = 5000;

    readonly TextWriter _file;
    int _lines;

    public LogFile(string folder)
    {
        string path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        _file = TextWriter.Synchronized(new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 0)) { AutoFlush = true });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    void Write(LogLevel level, string message)
    {
        // A fault that repeats in every frame must not fill the disk.
        if (Interlocked.Increment(ref _lines) > MostLines)
            return;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        try
        {
            _file.WriteLine($"{DateTimeOffset.Now:HH:mm:ss} {level}: {message}");
        }
        catch (IOException)
        {
            _lines = MostLines;
        }
    }
}
