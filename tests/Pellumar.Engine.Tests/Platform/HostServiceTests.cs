/*
 * Checks host services against simulated time: delayed quitting, reminders, locale tags and link
 * filtering. The first two tests drive a HeadlessHost of their own, and the last two call static
 * parsers directly.
 */
namespace Pellumar.Engine.Tests;

public class HostServiceTests
{
    [Fact]
    public void AQuitWaitsForEveryHoldButNotForEver()
    {
        using var host = new HeadlessHost();
        var holds = new List<IDisposable>();
        host.App.Quitting += () => holds.AddRange([host.App.DeferQuit(), host.App.DeferQuit()]);

        host.App.Quit();
        host.App.Quit();
        // Disposing one hold twice must release it only once, so the other still delays the quit
        // until the time limit. Two holds in the list also show that the second Quit did not raise
        // Quitting again.
        holds[0].Dispose();
        holds[0].Dispose();
        Assert.Equal(2, holds.Count);
        Assert.False(host.RunUntil(() => host.App.HasQuit, AppLifecycle.LongestQuit - 1));
        Assert.True(host.RunUntil(() => host.App.HasQuit, 2));
    }

    [Fact]
    public void AReminderAsksForAttentionOnlyWhileMinimised()
    {
        using var host = new HeadlessHost();
        host.Notifications.Schedule(1, TimeSpan.FromSeconds(1), "Egg", "Seen anyway");
        host.Notifications.Schedule(2, TimeSpan.FromSeconds(3), "Egg", "Replaced");
        host.Notifications.Schedule(2, TimeSpan.FromSeconds(5), "Egg", "Ready");
        host.Run(2);

        host.App.SetPaused(true);
        host.Run(2);
        // Four seconds have passed. Reminder 1 came due before the pause, and the 3-second version
        // of reminder 2 was replaced under the same id, leaving only the one due at 5.
        Assert.Equal(0, host.System.AttentionRequests);
        host.Run(3);
        Assert.Equal(1, host.System.AttentionRequests);
    }

    /// <summary>
    /// Separators and letter case are normalised, an encoding suffix is dropped, and a script goes
    /// last after "#".
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt_br.UTF-8", "pt_BR")]
    [InlineData("zh-hant-HK", "zh_HK_#Hant")]
    [InlineData("zh-Hans", "zh__#Hans")]
    [InlineData("es-419", "es_419")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("", "en")]
    public void LocaleTagsOfEverySystemRead(string tag, string text) => Assert.Equal(text, DeviceLocale.Parse(tag).Text);

    [Theory]
    [InlineData("https://example.org/a?b", true)]
    [InlineData("mailto:koi@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/calculator", false)]
    [InlineData("--help", false)]
    public void OnlyWebAndMailLinksOpen(string url, bool opens) => Assert.Equal(opens, ILinks.IsSafe(url));
}
