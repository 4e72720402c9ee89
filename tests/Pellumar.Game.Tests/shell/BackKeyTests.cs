using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Tests;

public class BackKeyTests : GameFixture
{
    public BackKeyTests()
    {
        LaunchAndPlay();
        Until(() => AndroidBackButtonHandler.IsInputEnabled && !Navigator.IsInTransition);
    }

    static ScreenNavigator Navigator => GameController.Obj.screenNavigator;

    [Theory]
    [InlineData("Ok*", "Ok")]
    [InlineData("Ok", "Ok")]
    [InlineData("Yes,No*", "No")]
    [InlineData("Yes,No", "")]
    public void TheKeyAnswersTheTopAlertWithItsDefaultAndClosesIt(string buttons, string pressed)
    {
        List<string> presses = [];
        ButtonSpecifier[] specifiers =
        [
            .. buttons.Split(',').Select(name => name.TrimEnd('*')).Zip(buttons.Split(','), (label, name) =>
                new ButtonSpecifier(label, () => presses.Add(label), BackButtonDefault: name.EndsWith('*'))),
        ];
        AlertManager.ShowAlert("Below", null, Kind.ALERT_INFO, new ButtonSpecifier("Under", () => presses.Add("Under")));
        AlertManager.ShowAlert("Top", null, Kind.ALERT_INFO, specifiers);

        Back();
        Assert.Equal(pressed, string.Join(',', presses));
        Assert.Equal("Below", Assert.Single(Alerts).Message);
    }

    [Fact]
    public void NothingHappensWhileTheGameWaitsForTheServer()
    {
        int presses = 0;
        AlertManager.ShowAlertOk("Ready", null, Kind.ALERT_INFO, () => presses++);
        var wait = AlertManager.ShowWaitingForServerAlert("Saving");
        Back();
        Assert.Equal(0, presses);

        wait.End();
        Host.Step();
        Back();
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TheKeyGoesBackAScreenAndOnTheMenuOffersToQuit()
    {
        Assert.IsType<ScreenPondClass>(Navigator.activeScreen);
        Back();
        Until(() => Navigator.activeScreen is ScreenMainMenuClass && !Navigator.IsInTransition && AndroidBackButtonHandler.IsInputEnabled);

        Back();
        ExpectAlert("exit");
        Back();
        Assert.Equal((0, false), (Alerts.Count, Host.App.HasQuit));
    }

    void Back()
    {
        AndroidBackButtonHandler.AndroidBackButtonPressed();
        Host.Step();
    }
}
