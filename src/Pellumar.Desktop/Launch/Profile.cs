using Pellumar.Game.Shell;

namespace Pellumar.Desktop;

/// <summary>A player's folder, held so that no second game can use it at the same time.</summary>
public sealed class Profile : IDisposable
{
    readonly FileStream _lock;

    /// <param name="folder">With none, a folder among the user's application data.</param>
    /// <param name="inUse">What a second game on the folder shows the player besides its line.</param>
    public Profile(string? folder, Func<StartNotice>? inUse = null)
    {
        string userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Folder = Path.GetFullPath(folder ?? Path.Combine(userData, "Pellumar2"));
        string lockFile = Path.Combine(Folder, "lock");
        try
        {
            Directory.CreateDirectory(Folder);
            _lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartFailure($"Pellumar 2 is already running with the profile {Folder}.") { Notice = inUse?.Invoke() };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"The profile folder {Folder} cannot be used: {error.Message}");
        }
    }

    public string Folder { get; }

    /// <summary>The embedded server's database lives here.</summary>
    public string ServerFolder => Path.Combine(Folder, "server");

    public void Dispose() => _lock.Dispose();
}
