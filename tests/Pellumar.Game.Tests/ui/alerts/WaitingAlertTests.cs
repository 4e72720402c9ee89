namespace Pellumar.Game.Tests;

public sealed class WaitingAlertTests : GameFixture
{
    public WaitingAlertTests() => LaunchAndPlay();

    [Fact]
    public void HidingCancelsEveryTimeOutSoNoneClosesALaterWait()
    {
        int stale = 0, timedOut = 0;
        AlertManager.ShowWaitingForServerAlert("first", () => stale++, 2f);
        AlertManager.ShowWaitingForServerAlert("second", () => stale++, 3f);
        AlertManager.HideWaitingForServerAlert();
        AlertManager.ShowWaitingForServerAlert("third", () => timedOut++, 5f);

        Host.Run(4);
        Assert.True(AlertManager.IsWaitingForServer && AndroidBackButtonHandler.IsWaitingForServer);
        Host.Run(1.1);
        Assert.False(AlertManager.IsWaitingForServer || AndroidBackButtonHandler.IsWaitingForServer);
        Assert.Equal((0, 1), (stale, timedOut));
    }

    [Fact]
    public void MessagesAlternateEveryEightSecondsEachTimeTheAlertIsShown()
    {
        for (int showing = 0; showing < 2; showing++)
        {
            var alert = AlertManager.ShowWaitingForServerAlternatingMessageAlert("one", "two");
            foreach (string expected in new[] { "one", "two", "one" })
            {
                Assert.Equal(expected, alert.Message);
                Host.Run(8.1);
            }
            AlertManager.HideWaitingForServerAlert();
        }
    }
}
