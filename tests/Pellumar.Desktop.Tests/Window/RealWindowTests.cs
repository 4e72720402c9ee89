/*
 * Starts the real programs on virtual displays, works them with mouse and keys, and reads the
 * result from their output and exit codes. Each step waits for the line that the previous one
 * prints, because input sent too early would find the program not yet ready for it.
 */
namespace Pellumar.Desktop.Tests;

public class RealWindowTests
{
    [LinuxFact]
    public void TheWindowTakesClicksAndTextAtAnySizeAndClosesWithAQuit()
    {
        using var display = new VirtualDisplay();
        using var sample = Launched.Workbench(display.Name, "demo", "sample");
        string window = display.WindowOf(sample);
        sample.AwaitLine("Showing");
        Assert.Contains("Geometry: 570x760", display.Do($"getwindowgeometry {window}"));

        // No window manager runs on this display to hand out focus, and the keys typed later go to
        // whichever window has it.
        display.Do($"windowfocus --sync {window} mousemove --window {window} 420 712 click 1");
        sample.AwaitLine("Fed");

        // At 1000 x 380 the stage is half its size and begins 357 pixels in.
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 1000 380");
        // In stage units this click lies at (430 - 357) / 0.5 = 146 across and 264 / 0.5 = 528
        // down, so it lands only if the new size is taken into account.
        display.Do($"sleep 0.5 mousemove --window {window} 430 264 click 1");
        sample.AwaitLine("Picked 1");

        display.Do($"mousemove --window {window} 567 326 click 1");
        sample.AwaitLine("Typing");
        display.Do("sleep 0.2 type Momoo");
        display.Do("key BackSpace Return");
        sample.Await(() => sample.Output.EndsWith("Hello, Momo"));

        display.Close(window);
        Assert.Equal(0, sample.ExitCode());
        Assert.EndsWith("Quitting", sample.Output);
    }

    [LinuxFact]
    public void TheGameOpensOnceForEachProfile()
    {
        using var display = new VirtualDisplay();
        using var profile = new ScratchFolder();
        using var first = Launched.Game(display.Name, "--profile", profile.Path);
        string window = display.WindowOf(first);

        // One started from a menu has no terminal, so a box of its own says why, until the player has read it.
        using var second = Launched.Game(display.Name, "--profile", profile.Path);
        // The box has the same title as the first game's window, so that window is passed as one
        // to leave out.
        string box = display.WindowOf(second, GameWindow.Title, window);
        second.AwaitLine("already running");
        display.Do($"key --window {box} Return");
        AssertRefused(second, "already running");

        display.Close(window);
        // The refused copy must not have disturbed the first, which ends normally and has printed
        // nothing.
        Assert.Equal((0, ""), (first.ExitCode(), first.Output));
    }

    [LinuxFact]
    public void AGameThatCannotStartSaysWhyInOneLine()
    {
        // Turning off the GLX extension gives a display that can be opened but offers no OpenGL.
        using var plainDisplay = new VirtualDisplay("-extension", "GLX");
        using var profile = new ScratchFolder();
        using var taken = new ScratchFolder();
        // Keeps this profile in use by the test itself until the loop is over, for the last case
        // to run into.
        using var held = new Profile(taken.Path);
        (string? Display, string[] Options, string Why)[] cases =
        [
            (null, [], "needs a display"),
            (plainDisplay.Name, [], "needs OpenGL"),
            (null, ["--colour"], "--colour"),
            (null, ["--server", "pond"], "not a server address"),
            (null, ["--server", "http://pond.example.org"], "needs https"),
            (null, ["--locale", "klingon"], "not a language tag"),

            // With no display for its box, a second copy still ends at once.
            (null, ["--profile", taken.Path], "already running"),
        ];

        foreach (var (display, options, why) in cases)
        {
            // A case that names a profile keeps it, and the others get an empty scratch one in
            // place of the default.
            using var game = Launched.Game(display, options is ["--profile", ..] ? options : ["--profile", profile.Path, .. options]);
            AssertRefused(game, why);
        }
    }

    static void AssertRefused(Launched game, string why)
    {
        // The exit code is asked for first, so that the output is complete when it is checked.
        // Single then fails on anything longer than one line, such as a stack trace.
        int exitCode = game.ExitCode();
        Assert.Contains(why, Assert.Single(game.Output.Split('\n')));
        Assert.NotEqual(0, exitCode);
    }
}
