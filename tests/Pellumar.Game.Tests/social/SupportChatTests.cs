namespace Pellumar.Game.Tests;

public sealed class SupportChatTests : ScreenFixture
{
    const string Question = "Where do the blue koi come from?";

    /// <summary>A message joins the conversation once the server keeps it. One that it could not keep stays in the field, and the player is told.</summary>
    [Theory]
    [InlineData("result=ok", true)]
    [InlineData("result=ok_notKept", false)]
    public void AMessageShowsAsSentOnlyOnceTheServerKeepsIt(string reply, bool kept)
    {
        Start();
        Server.Replies["GetSupportHistory.php"] = "result=ok&data=[]";
        Server.Replies["SendSupportMessage.php"] = reply;
        GameController.GetPopup<PopupSupportClass>().Show();
        Host.Run(1.5);

        var field = Shown("MessageField")[0].Get<TextField>()!;
        field.Text = Question;
        Click("SendButton");

        Assert.Equal((kept, kept ? "" : Question), (Texts.Contains("You (Recently):"), field.Text));
        if (kept)
            Assert.Empty(Alerts);
        else
            Press(ExpectAlert("so yours was not kept"));
        Assert.Empty(Errors);
    }
}
