namespace Pellumar.Game.Tests;

public class FeedbackPromptTests : GameFixture
{
    static bool Offered => InfoPanelControllerClass.GetFirstInfoPanelOfType(typeof(InfoPanelPlayerFeedbackClass)) is not null;

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void OnlyAPlayerOnTheFirstTwoKoiIsAskedAndNotAgainTheSameDay(int fid, bool asked)
    {
        Server.StartAnswer = ScriptedServer.Record.Replace("currentFishID=7", $"currentFishID={fid}").Replace("\"fid\":7", $"\"fid\":{fid}");
        LaunchAndPlay();
        Game.CheckCanAskForPlayerFeedback();
        Host.Run(14);
        Assert.False(Offered);
        Host.Run(2);
        Assert.Equal(asked, Offered);
        if (!asked)
            return;

        Game.AskForPlayerFeedback();
        AndroidBackButtonHandler.AndroidBackButtonPressed();
        Host.Step();
        Assert.Empty(Alerts);
        InfoPanelControllerClass.RemoveUniqueInfoPanel(typeof(InfoPanelPlayerFeedbackClass));
        Host.Run(2);
        Game.CheckCanAskForPlayerFeedback();
        Host.Run(20);
        Assert.Equal((false, false), (Offered, Game.FlagAppRated));
    }

    [Fact]
    public void RatingTheGameOpensItsPageAndEndsTheAsking()
    {
        Server.StartAnswer = ScriptedServer.Record.Replace("currentFishID=7", "currentFishID=2").Replace("\"fid\":7", "\"fid\":2");
        LaunchAndPlay();
        Game.AskForPlayerFeedback();
        Press(ExpectAlert("rate us"), 2);
        Assert.Equal((true, 1), (Game.FlagAppRated, Host.System.OpenedLinks.Count));
    }
}
