/*
 * Checks what the game hands to the world outside it: links to the system and analytics events to
 * a file in the profile folder. The headless host records opened links and supplies a profile
 * folder, where a test can also place a settings file.
 */
namespace Pellumar.Game.Tests;

public sealed class OutsideTests : IDisposable
{
    readonly HeadlessHost _host = new();

    string AnalyticsPath => Path.Combine(_host.Settings.ProfileFolder, AnalyticsLogClass.FileName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OnlyWebLinksOpenAndTheirIdsAreEscaped()
    {
        // The settings must be on disk before the first link is opened.
        File.WriteAllText(Path.Combine(_host.Settings.ProfileFolder, LinkSettings.FileName), """{ "Microblog": "https://example.org/{0}" }""");
        foreach (string link in new[] { "file:///etc/passwd", "/bin/sh", "market://details?id=1", "mailto:a@example.org" })
            OpenURL.OpenURLScheme(link);
        // The slash is escaped too, so "../a b&c" stays one segment of the path.
        OpenURL.OpenTwitterUserPage("../a b&c");
        OpenURL.OpenFacebookNote("1");
        Assert.Equal(["https://example.org/..%2Fa%20b%26c", "http://127.0.0.1/QJ2/pages/faq"], _host.System.OpenedLinks);
    }

    [Fact]
    public void AnalyticsKeepWellFormedEventsFromTheStartOn()
    {
        AnalyticsLogClass.LogTutorial(true);
        AnalyticsLogClass.Initialise("nplayer");
        // The pair with an empty key is left out and "1" is written as a number. An odd count of
        // arguments costs the next event its parameters, and a name with a space costs the third
        // its line.
        AnalyticsLogClass.LogCustomEvent("pairs", "source", "1", "", "dropped", "model", "PC");
        AnalyticsLogClass.LogCustomEvent("odd", "source");
        AnalyticsLogClass.LogCustomFTUE("bad name", 1f);

        Assert.Equal(
            ["login{}", """pairs{"source":1,"model":"PC"}""", "odd{}"],
            File.ReadLines(AnalyticsPath).Select(JsonView.Parse).Select(line => line["name"].Text + line["parameters"]));
    }

    [Fact]
    public void TheAnalyticsFileStaysSmall()
    {
        var file = new AnalyticsFile(AnalyticsPath, "nplayer", limit: 1000);
        for (int i = 0; i < 100; i++)
            file.Append($"event{i}", []);
        // The sum covers each file whose name begins with analytics, so old events may move to
        // another file but must not pile up.
        Assert.InRange(Directory.GetFiles(_host.Settings.ProfileFolder, "analytics*").Sum(path => new FileInfo(path).Length), 900, 2000);
        Assert.Contains("event99", File.ReadLines(AnalyticsPath).Last());
    }
}
