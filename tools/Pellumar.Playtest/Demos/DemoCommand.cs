/*
 * Opens the demo scene picked by name in a real window, on a bare stage with a scratch profile,
 * and stays in the host's loop until that returns.
 */
using System.CommandLine;

namespace Pellumar.Playtest;

sealed class DemoCommand : WorkbenchCommand
{
    public override Command Build()
    {
        var name = new Argument<string>("NAME") { DefaultValueFactory = _ => "sample" };
        var command = new Command("demo", "Opens a demo scene in the real window.") { name, LaunchOptions.Locale };
        command.SetAction(given => Open(Catalogue.Pick<Demo>(given.GetRequiredValue(name))[0], given.GetValue(LaunchOptions.Locale)));
        return command;
    }

    static void Open(Demo demo, string? localeTag)
    {
        // Subscribed first, so that what is logged while the window and host are set up is printed
        // too.
        Log.Written += (level, message) => Console.WriteLine($"{level}: {message}");
        // Disposed in reverse order: the folder goes last, after the host given its path.
        using var profile = new ScratchFolder();
        using var window = new GameWindow();
        using var host = new WindowHost(window, new LaunchSettings(profile.Path, "http://127.0.0.1:1/"), localeTag);
        host.App.Quitting += () => Log.Info("Quitting");
        BareStage.SetUp();
        demo.Build();
        Log.Info($"Showing {Catalogue.NameOf(demo)}");
        host.Run();
    }
}
