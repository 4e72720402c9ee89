/*
 * Builds the support chat's sheet: a header, the scrolling log, and a row with the message field
 * and the send button. Build fills _log, _input and _sendButton, which the popup's other methods
 * use, and Bubble makes each entry added to the log.
 */
namespace Pellumar.Game.Social;

public sealed partial class PopupSupportClass
{
    const int LongestMessage = 2000;
    const float Indent = 56f;

    ScrollView _log = null!;
    TextField _input = null!;
    Button _sendButton = null!;

    protected override Node Build()
    {
        // Stands in the log until the first usable history reply, which clears all the log's
        // children, this one included.
        var loading = Text(Loc.T("Loading...", "IDS_SUPPORT_LOADING"), Theme.Body.In(Theme.Ink));
        var sheet = Sheet(
            PopupHeader(Loc.T("Support", "IDS_SUPPORT_TITLE")),
            Column(Scrolling(out _log, Column(loading))).Padded(Theme.Padding).On(PlateStyle.Paper).Flexible(),
            Row(
                Field(out _input, Loc.T("Type your message here", "IDS_TYPE_YOUR_MSG"), 76f).Named("MessageField").Flexible(),
                PrimaryButton(out _sendButton, Loc.T("Send", "IDS_SUPPORT_SEND_BUTTON")).Named("SendButton")));
        _input.Multiline = true;
        _input.CharacterLimit = LongestMessage;
        return sheet;
    }

    /// <summary>
    /// Indent goes on opposite sides for support and for the player, so the two voices stand apart
    /// even without their colours.
    /// </summary>
    static Node Bubble(string heading, string text, bool isFromSupport)
    {
        var bubble = Column(
                2f,
                Text(heading, Theme.Caption.In(Color.Black) with { Bold = true }).Aligned(Alignment.Left),
                Text(text, Theme.Body.In(Theme.Ink)).Literal().Aligned(Alignment.Left))
            .Padded(Theme.Gap)
            .On(PlateStyle.Flat(isFromSupport ? Theme.Teal.WithAlpha(0.25f) : Color.White.WithAlpha(0.8f), 14f));
        return Column(bubble).Padded(isFromSupport ? new Padding(0f, 0f, Indent, 0f) : new Padding(Indent, 0f, 0f, 0f));
    }
}
