/*
 * Judges a server answer and turns it into a Fate for the code that posted the request.
 * Common_CompleteHandler logs the text, Parse finds the fields, IsInSequence drops replies that
 * belong to another place in the queue or to an earlier game, and ActOnStatus acts on the result.
 * Only a reply that passes these steps and answers the head moves the queue on, through
 * AcceptReply. Along the way ServerIsOffline is set or cleared, and the log of received messages,
 * which error reports quote, is rolled back for refused replies.
 */
namespace Pellumar.Game.Server;

public sealed partial class ServerInterfaceClass
{
    const string ResultKey = "result=";
    const string Checker = "ServerInterfaceClass.Common_CompleteHandler_call";
    const string SequenceChecker = "ServerInterfaceClass::Common_CompleteHandler_call()";

    string _lastMessageReceived = "";
    string _previousMessageReceived = "";
    /// <summary>
    /// Not part of the error reports; it is here so that RollBackReceivedLog has a value to put
    /// back.
    /// </summary>
    string _oldestMessageReceived = "";

    /// <summary>
    /// Lost means more than a failed transfer: answers that are refused, out of sequence or sent
    /// while the database is offline end there too.
    /// </summary>
    enum Fate { Delivered, NotKept, Lost, ClientOutdated }

    /// <summary>What became of a support message.</summary>
    public enum SupportMessageFate { Kept, NotKept, NotArrived }

    public event EventHandler<ServerResponseEventArgs>? ServerResponseGetServerFriendsData;
    public event EventHandler<ServerResponseEventArgs>? ServerResponseGetSupportHistory;
    public event EventHandler<ServerResponseEventArgs>? ServerResponseGetFriendsPond;

    public void FireServerResponseEvent(string eventName, URLVariables reply)
    {
        // Queued requests fall through to null, as their listeners hear through the message's own
        // event in AcceptReply.
        var subscribers = eventName switch
        {
            nameof(GetServerFriendsData) => ServerResponseGetServerFriendsData,
            nameof(GetSupportHistory) => ServerResponseGetSupportHistory,
            nameof(GetFriendsPond) => ServerResponseGetFriendsPond,
            _ => null,
        };
        subscribers?.Invoke(this, new ServerResponseEventArgs(eventName, reply));
    }

    Fate Common_CompleteHandler(string eventName, WebCall answer)
    {
        // In release mode an exception, even one from a listener called in here, is reported and
        // ends as Lost. In other builds the filter is false and it goes on to the caller.
        try
        {
            (_oldestMessageReceived, _previousMessageReceived, _lastMessageReceived) =
                (_previousMessageReceived, _lastMessageReceived, answer.Text);
            return Parse(answer) is { } reply && IsInSequence(eventName, reply) ? ActOnStatus(eventName, reply) : Fate.Lost;
        }
        catch (Exception error) when (DeviceDetailsClass.InReleaseMode)
        {
            handleError($"[catch Common_CompleteHandler] Error {error.GetType()}, stacktrace:{error.StackTrace}, {error.Message}", false);
            return Fate.Lost;
        }
    }

    URLVariables? Parse(WebCall answer)
    {
        // Text ahead of the key is skipped: "abc result=ok" gives start 4, and reading begins at
        // "result=ok".
        int start = answer.Text.IndexOf(ResultKey, StringComparison.Ordinal);
        if (start >= 0)
        {
            // Readable fields show that the server is up; ActOnStatus may still set this again for
            // a database that is offline.
            ServerIsOffline = false;
            return new URLVariables(answer.Text[start..]);
        }

        if (answer.Status is >= 500 and <= 599)
            ServerIsOffline = true;
        else
            Reject($"{Checker} Error: result= is missing! response-code={answer.Status}, {Uri.UnescapeDataString(answer.Text)}");
        return null;
    }

    bool IsInSequence(string eventName, URLVariables reply)
    {
        // A reply with seqReset brings a new number itself, so it must be handled before the
        // comparison with the old one.
        if (reply.tryGetSingleValue("seqReset", out string? newHead))
            return Renumber(eventName, reply, newHead);

        // Anything else that arrives while an account is being loaded belongs to the game before it.
        if (HeadLoadsAnAccount)
        {
            RollBackReceivedLog();
            return false;
        }

        // With the head at 7, a reply numbered 7 or without a number passes, 8 is rejected as an
        // error, and 6 is dropped with a silent report.
        uint head = _outgoingMessageQueue.SequenceId;
        if (reply.seq is not { } seq || seq == head)
            return true;

        string message = $"{SequenceChecker} ResponseSequence({seq}) != _outgoingMessageQueue.SequenceId({head}){reply}";
        if (seq > head)
        {
            Reject(message);
            return false;
        }
        RollBackReceivedLog();
        ReportErrorRequest(message, message, "", silent: true);
        return false;
    }

    bool Renumber(string eventName, URLVariables reply, string newHead)
    {
        // The first test that fits names the objection. The empty queue is tested before the head,
        // which would otherwise get the blame for not being there.
        string? objection =
            !LoadsAnAccount(eventName) ? "in a non-GetGameStartData and non-RestoreGameOverExistingID response"
            : _outgoingMessageQueue.IsEmpty ? "response, but the _outgoingMessageQueue IsEmpty"
            : !HeadLoadsAnAccount ? "response, but FirstQueuedMessage.CoreEventName != GetGameStartData"
            : null;
        if (objection is null)
            _outgoingMessageQueue.ResetSequenceId(Wire.UInt(newHead));
        else
            handleError($"{SequenceChecker} seqReset included {objection}: {reply}", true);
        return objection is null;
    }

    Fate ActOnStatus(string eventName, URLVariables reply)
    {
        // The value cannot be missing, because Parse starts the reply at "result=".
        string status = reply.getSingleValue("result")!;
        if (status == "serverResettingClient")
        {
            // The wait ends before the game is told. PostScheduledMessage then finds nothing
            // awaited for this posting, so the Lost returned here does not mark the server
            // offline.
            AwaitingQueuedMessageResponse = false;
            game.ServerResettingClient();
            return Fate.Lost;
        }
        if (!status.StartsWith("ok", StringComparison.Ordinal))
        {
            Reject($"{Checker} Error: result is NOT ok {Uri.UnescapeDataString(reply.ToString())}");
            return Fate.Lost;
        }

        outputDebug($"{Checker} Received {_lastMessageReceived}", Common.LOG_GAME_SERVER | Common.LOG_GAME_MINIMAL_SERVER);
        // The special cases return without touching the head, so it stays queued. ClientOutdated
        // is kept apart from Lost because PostScheduledMessage does not count it as the server
        // being offline.
        switch (status)
        {
            case "ok_databaseOffline":
                ServerIsOffline = true;
                return Fate.Lost;
            case "ok_outdatedClient":
                game.ShowClientNeedsToBeUpdated();
                return Fate.ClientOutdated;
            case SupportReply.NotKept:
                return Fate.NotKept;
            default:
                // Listeners by name hear first and may change the queue, so the head is read only
                // afterwards. Delivered is returned even when the reply answers no queued message,
                // as with direct requests.
                FireServerResponseEvent(eventName, reply);
                if (AwaitingQueuedMessageResponse && _outgoingMessageQueue.FirstQueuedMessage is { } head && Answers(head, eventName, reply))
                    AcceptReply(head, reply);
                return Fate.Delivered;
        }
    }

    /// <summary>
    /// A seqReset reply starts a new numbering, so it is matched by event name; any other must
    /// carry the number in the head's form. A reply with neither does not move the queue.
    /// </summary>
    static bool Answers(QueuedServerMessageClass head, string eventName, URLVariables reply) =>
        (reply.getValues("seqReset") is not null && eventName == head.CoreEventName) || (reply.seq is { } seq && seq == head.ScriptVars.seq);

    void Reject(string error)
    {
        RollBackReceivedLog();
        handleError(error, false);
    }

    void RollBackReceivedLog()
    {
        // After A, B and C have come in, taking C back makes B the last message and A the previous
        // one. The oldest stays A, so this undoes one arrival only.
        if (_oldestMessageReceived != "")
            _lastMessageReceived = _previousMessageReceived;
        _previousMessageReceived = _oldestMessageReceived;
    }
}
