/*
 * Checks the alert shown while the game waits for the server when several waits are open at once.
 * Each call to show one returns its own wait, which ends by End or by its time-out, while a single
 * alert displays the newest wait still open. The waiting flags of AlertManager and
 * AndroidBackButtonHandler have to stay set until the last wait is gone. Time passes through
 * Host.Run, so the time-outs are reached without real delay.
 */
namespace Pellumar.Game.Tests;

public sealed class WaitingAlertTests : GameFixture
{
    public WaitingAlertTests() => LaunchAndPlay();

    static string? Shown => AlertManager.WaitingForServerAlert?.Message;

    /// <summary>
    /// Both flags and the alert itself must agree; a flag left behind would keep the back button in
    /// its waiting state.
    /// </summary>
    static bool IsUp => AlertManager.IsWaitingForServer && AndroidBackButtonHandler.IsWaitingForServer && AlertManager.WaitingForServerAlert.Exists();

    [Fact]
    public void ALateEndOfOneWaitLeavesAnotherWaitsAlertAndTimeOutInPlace()
    {
        int firstTimedOut = 0, secondTimedOut = 0;
        var first = AlertManager.ShowWaitingForServerAlert("first", () => firstTimedOut++, 2f);
        var second = AlertManager.ShowWaitingForServerAlert("second", () => secondTimedOut++, 5f);

        // Just past the first wait's 2 seconds and well short of the second's 5, so one time-out
        // has run and the alert belongs to the second.
        Host.Run(2.1);
        Assert.Equal((1, 0, "second"), (firstTimedOut, secondTimedOut, Shown));
        // The first wait has already timed out, so End returns false and must not take down the
        // alert of the other.
        Assert.False(first.End());
        Assert.True(IsUp);

        Host.Run(3);
        Assert.Equal((1, 1), (firstTimedOut, secondTimedOut));
        Assert.False(AlertManager.IsWaitingForServer || AndroidBackButtonHandler.IsWaitingForServer);
        Assert.Null(AlertManager.WaitingForServerAlert);
    }

    [Fact]
    public void TheAlertShowsTheNewestOpenWaitAndGoesWithTheLast()
    {
        int timedOut = 0;
        var oldest = AlertManager.ShowWaitingForServerAlert("oldest", () => timedOut++, 30f);
        var middle = AlertManager.ShowWaitingForServerAlert("middle", () => timedOut++, 30f);
        // A null message falls back to the default text.
        var newest = AlertManager.ShowWaitingForServerAlert(null, () => timedOut++, 30f);
        Assert.Equal("Waiting for server...", Shown);

        // Ending one that is not the newest changes nothing that shows.
        Assert.True(middle.End());
        Assert.Equal("Waiting for server...", Shown);
        // The middle wait is already over, so the alert goes back past it to the oldest.
        Assert.True(newest.End());
        Assert.Equal("oldest", Shown);
        Assert.False(newest.End());
        Assert.True(IsUp);

        Assert.True(oldest.End());
        Assert.False(AlertManager.IsWaitingForServer || AndroidBackButtonHandler.IsWaitingForServer);
        // Runs past the 30 seconds to show that a wait ended by hand does not call its time-out
        // later.
        Host.Run(31);
        Assert.Equal(0, timedOut);
    }

    [Fact]
    public void AResetEndsEveryWaitWithNoTimeOutSaid()
    {
        int timedOut = 0;
        for (int wait = 0; wait < 2; wait++)
            AlertManager.ShowWaitingForServerAlert("wait", () => timedOut++, 2f);
        AlertManager.EndEveryWait();
        Assert.False(AlertManager.IsWaitingForServer || AndroidBackButtonHandler.IsWaitingForServer);
        Host.Run(3);
        Assert.Equal(0, timedOut);
    }

    [Fact]
    public void MessagesAlternateEveryEightSecondsWhileTheirWaitIsTheNewest()
    {
        for (int showing = 0; showing < 2; showing++)
        {
            var wait = AlertManager.ShowWaitingForServerAlternatingMessageAlert("one", "two");
            // Each look comes 8.1 seconds after the last, just past a change: "one" at 0, "two" at
            // 8.1 and "one" at 16.2. The outer loop shows that a new wait starts from "one" again.
            foreach (string expected in new[] { "one", "two", "one" })
            {
                Assert.Equal(expected, Shown);
                Host.Run(8.1);
            }
            wait.End();
        }

        // A newer wait's message stays put, and the older one alternates afresh once it is the newest again.
        var alternating = AlertManager.ShowWaitingForServerAlternatingMessageAlert("one", "two");
        var plain = AlertManager.ShowWaitingForServerAlert("plain");
        Host.Run(8.1);
        Assert.Equal("plain", Shown);
        plain.End();
        // Eight seconds have passed beneath the plain wait, yet the first message is back, and it
        // needs a full eight seconds more to change.
        Assert.Equal("one", Shown);
        Host.Run(8.1);
        Assert.Equal("two", Shown);
        alternating.End();
    }
}
