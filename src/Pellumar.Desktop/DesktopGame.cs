using System.Runtime;
using Pellumar.Game.Shell;
using Pellumar.Server;

namespace Pellumar.Desktop;

/// <summary>One run of the game as a player starts it: profile, server, window.</summary>
public static class DesktopGame
{
    /// <param name="joined">With none, a server runs inside this process.</param>
    /// <param name="opened">Sees the host before its first frame.</param>
    /// <exception cref="StartFailure">The game could not start.</exception>
    public static void Run(string? profileFolder, Uri? joined, string? localeTag, Action<WindowHost>? opened = null)
    {
        using var profile = new Profile(profileFolder, () => AlreadyOpen(localeTag));
        using var log = new LogFile(profile.Folder);

        // A spare core compiles ahead what the last start needed.
        ProfileOptimization.SetProfileRoot(profile.Folder);
        ProfileOptimization.StartProfile("start.jit");

        // The server takes about as long to start as the window does, so the two overlap.
        using var server = joined is null
            ? new EmbeddedServer(new ServerOptions { DataFolder = profile.ServerFolder, Limits = ServerLimits.OneMachine })
            : null;
        using var window = new GameWindow();
        var settings = new LaunchSettings(profile.Folder, (joined ?? server!.Running.RootUrl).AbsoluteUri) { JoinsServer = joined is not null };
        using var host = OpenHost(window, settings, localeTag);

        opened?.Invoke(host);
        PellumarGame.Start(host.Stage);
        host.Run();
    }

    static StartNotice AlreadyOpen(string? localeTag)
    {
        var notice = StartNotice.AlreadyOpen(DeviceLocale.Parse(localeTag ?? ThisMachine.PreferredLocale()), GameWindow.Title);
        return MessageWindow.CanWrite(notice.Text + notice.Button) ? notice : StartNotice.AlreadyOpen(DeviceLocale.Parse(Rules.Languages.English), GameWindow.Title);
    }

    static WindowHost OpenHost(GameWindow window, LaunchSettings settings, string? localeTag)
    {
        try
        {
            return new WindowHost(window, settings, localeTag);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"The profile in {settings.ProfileFolder} cannot be read: {error.Message}");
        }
    }
}
