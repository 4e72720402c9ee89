namespace Pellumar.Game.Tests;

public class EggReminderTests : GameFixture
{
    public EggReminderTests() => LaunchAndPlay();

    /// <param name="waits">Seconds until each egg is ready; 0 or less for one that is.</param>
    /// <param name="expected">Each reminder as "id:seconds:text", the text being "soon" or "all".</param>
    [Theory]
    [InlineData("", "")]
    [InlineData("600", "0:600:all")]
    [InlineData("900,300", "0:300:soon,1:900:all")]
    [InlineData("900,-5,300", "0:300:soon,1:900:all")]
    [InlineData("0,-60", "0:85800:all")]
    public void RemindersComeForTheFirstAndTheLastEggOrADayAfterReadyOnes(string waits, string expected)
    {
        var parent = new KoiData().ToSubString();
        int incubation = new EggDataClass(1, parent, parent, 0).IncubationSeconds;
        int egid = 100;
        foreach (string wait in waits.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Record.AddEggToList(new EggDataClass(egid++, parent, parent, Game.ServerTimeNow + int.Parse(wait) - incubation));

        var now = Time.UtcNow;
        string Kind(Notification reminder) => reminder.Text.StartsWith("All", StringComparison.Ordinal) ? "all" : "soon";
        Assert.Equal(expected, string.Join(',', Host.Notifications.Scheduled.OrderBy(reminder => reminder.Id)
            .Select(reminder => $"{reminder.Id}:{Math.Round((reminder.Due - now).TotalSeconds)}:{Kind(reminder)}")));
    }
}
