/*
 * Checks that faulty scripts, unannounced errors, covered taps and unreadable labels are caught,
 * and that JSON records are compared by value. The script cases go through the playtest command
 * and read its exit code and output. The others drive a Player or a HeadlessHost directly,
 * disposed when the test ends, so no fields are shared.
 */
namespace Pellumar.Desktop.Tests;

/// <summary>Every play-through leans on the workbench failing when it should.</summary>
public class PlaytestTests
{
    [Theory]
    [InlineData("expect \"Fed\"", "line 2, expect \"Fed\": \"Fed\" does not show")]
    [InlineData("tap \"Pebble 30\"", "does not show")]
    [InlineData("wait soon", "write wait SECONDS")]
    [InlineData("expect-error \"boom\"\nrestart 3h\nwait 1", "\"boom\" was never reported")]
    [InlineData("tap \"Feed\" # and the next run knows nothing of it\nrestart\nexpect \"Fed\"", "line 4")]
    public void AScriptThatGoesWrongFailsAndSaysWhere(string steps, string message)
    {
        using var folder = new ScratchFolder();
        string script = Path.Combine(folder.Path, "wrong.play");
        File.WriteAllText(script, "demo sample\n" + steps);

        using var run = Launched.Workbench(null, "playtest", script);

        Assert.Equal(1, run.ExitCode());
        Assert.Contains(message, run.Output);
    }

    [Fact]
    public void OnlyAnnouncedErrorReportsPass()
    {
        using var player = Player.Start(new PlayOptions { IsBare = true });
        // The announcement has to come before the step that meets the error, or that step throws
        // as the last one here does.
        player.Play("expect-error \"no such sound\"");
        Log.Error("There is no such sound: plop");
        player.Step();
        player.Errors.CheckAllCame();

        Log.Error("Something else");
        Assert.Contains("Something else", Assert.Throws<StepFailure>(() => player.Step()).Message);
    }

    [Fact]
    public void ATapCannotReachUnderAPopup()
    {
        using var player = Player.Start(new PlayOptions { IsBare = true });
        new SampleDemo().Build();
        // Sort order 1 and a stretched image put the shade over the whole button.
        Stage.Spawn(new Node("Popup").With(new Canvas { SortOrder = 1 }).With(new Node("Shade").With(new Image()).Stretched()));

        Assert.Contains("covered by Popup/Shade", Assert.Throws<StepFailure>(() => player.Tap("Feed")).Message);
    }

    [Theory]
    [InlineData("Koi 鯉", null)]
    [InlineData("A line that is far too long for so small a box as this", "overflows")]
    [InlineData("\U0010FFF0", "no font")]
    [InlineData("?????", "no translation")]
    public void TheGalleryFindsFaultyText(string text, string? fault)
    {
        using var host = new HeadlessHost();
        Stage.Spawn(new Node().With(new Canvas()).With(new Node().With(new Label(text)).Sized(80f, 22f)));

        if (fault is null)
            Assert.Empty(TextCheck.Faults(host.Stage));
        else
            Assert.Contains(fault, Assert.Single(TextCheck.Faults(host.Stage)));
    }

    /// <summary>
    /// Field order does not count, so the moved Pearls goes unreported, while a lost element shows
    /// up both by index and in Count.
    /// </summary>
    [Fact]
    public void RecordsAreComparedValueByValue() => Assert.Equal(
        ["Koi.0.Name: Amber became Ash", "Eggs.0: 7 became nothing", "Eggs.Count: 1 became 0"],
        JsonDifference.Between("""{"Pearls":5,"Koi":[{"Name":"Amber"}],"Eggs":[7]}""", """{"Koi":[{"Name":"Ash"}],"Pearls":5,"Eggs":[]}"""));
}
