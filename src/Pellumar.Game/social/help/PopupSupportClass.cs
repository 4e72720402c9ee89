/*
 * Runs the support chat: Show subscribes to the history reply and asks for it, and the reply's
 * handler refills the log. Sending is held back until a history has come, and while an earlier
 * message is still on its way; _hasHistory and _isSending carry those two conditions. A sent
 * message is added to the log only when the server reports that it was kept, without asking for
 * the history again. StartHide drops the history subscription.
 */
using Kind = Pellumar.Game.Ui.AlertClass.Type;

namespace Pellumar.Game.Social;

/// <summary>The chat with whoever runs the server.</summary>
public sealed partial class PopupSupportClass : PopupBaseClass
{
    const int RecentSeconds = 5;

    /// <summary>
    /// Set by the first usable reply and not cleared on hiding, so a popup shown again can send
    /// before its new history is in.
    /// </summary>
    bool _hasHistory;
    bool _isSending;

    static ServerInterfaceClass Server => GameClass.Obj.ServerPhp;

    static string NotKeptMessage => Loc.T(
        "Support has too many messages waiting just now, so yours was not kept. Please send it again later.", "IDS_SUPPORT_NOT_KEPT_MESSAGE");

    public override void Initialise()
    {
        base.Initialise();
        _sendButton.Clicked += SendButtonTriggeredHandler;
        // Submitting from the field bypasses the button, so the handler checks the sending
        // conditions itself and does not rely on Interactable.
        _input.Submitted += _ => SendButtonTriggeredHandler();
        _input.EditEnded += text => _input.Text = string.IsNullOrWhiteSpace(text) ? "" : text;
    }

    public override void Show()
    {
        base.Show();
        // Removing the handler first keeps it to one subscription if Show runs twice without a
        // hide between. Subscribing before the request means that no reply can come too early to
        // be heard.
        Server.ServerResponseGetSupportHistory -= GetSupportHistory_CompleteHandler;
        Server.ServerResponseGetSupportHistory += GetSupportHistory_CompleteHandler;
        Server.GetSupportHistory();
    }

    public override void StartHide()
    {
        Server.ServerResponseGetSupportHistory -= GetSupportHistory_CompleteHandler;
        base.StartHide();
    }

    protected override void OnFrame() => _sendButton.Interactable = _hasHistory && !_isSending;

    void GetSupportHistory_CompleteHandler(object? sender, ServerResponseEventArgs args)
    {
        if (args.data.getSingleValue("result") != "ok")
            return;
        // An offline reply also carries the result "ok", so it has to be caught here, before it
        // counts as a history and clears the log.
        if (args.data.getSingleValue("offline", false) == "true")
        {
            GameClass.ShowNoConnectionAlert(null, StartHide);
            return;
        }

        _hasHistory = true;
        foreach (var entry in _log.Content.Children)
            entry.Hidden().Destroy();
        foreach (var message in SupportHistory.Read(args.data.getSingleValue("data", false) ?? ""))
            _log.Content.AddChild(FormatMessage(message));
        ScrollToBottom();
    }

    // The text stays in the field until the server has it.
    void SendButtonTriggeredHandler()
    {
        string text = _input.Text;
        if (string.IsNullOrWhiteSpace(text) || !_hasHistory || _isSending)
            return;

        // Set before the request goes out, so a second press finds it and sends nothing until the
        // fate of this message is known.
        _isSending = true;
        Server.SendSupportMessage("", text, fate =>
        {
            _isSending = false;
            if (fate == ServerInterfaceClass.SupportMessageFate.NotArrived)
            {
                GameClass.ShowNoConnectionAlert();
                return;
            }
            if (fate == ServerInterfaceClass.SupportMessageFate.NotKept)
            {
                AlertManager.ShowAlertOk(NotKeptMessage, null, Kind.ALERT_INFO);
                return;
            }

            // The player may have typed on while the message was under way. The field is emptied
            // only if it still holds exactly what was sent.
            if (_input.Text == text)
                _input.Text = "";
            _log.Content.AddChild(FormatMessage(new ChatMessage(false, text, GameClass.Obj.ServerTimeNow)));
            ScrollToBottom();
        });
    }

    static Node FormatMessage(ChatMessage message)
    {
        // Both times are in server seconds, and the age is worked out once, when the bubble is
        // made. An age of 4 reads as "Recently", while 5 already goes to DelayToString.
        int age = GameClass.Obj.ServerTimeNow - message.Created;
        string when = age < RecentSeconds ? Loc.T("Recently", "IDS_RECENTLY") : Common.DelayToString(age);
        string who = message.IsFromSupport ? Loc.T("Support", "IDS_SUPPORT") : Loc.T("You", "IDS_YOU");
        return Bubble($"{who} ({when}):", message.Text, message.IsFromSupport);
    }

    void ScrollToBottom()
    {
        // The range must take in the bubbles just added. Without the rebuild the log would scroll
        // to where its old content ended.
        LayoutGroup.Rebuild(Node);
        _log.Offset = _log.Range;
    }
}
