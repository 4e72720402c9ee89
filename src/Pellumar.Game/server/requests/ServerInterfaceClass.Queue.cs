namespace Pellumar.Game.Server;

// One queued message is in flight at a time. It stays at the head, and is sent again, until its own reply is accepted.
public sealed partial class ServerInterfaceClass
{
    const float SecondsBetweenMessages = 1f;
    const float SecondsBetweenChecks = 8f;

    // The server only asks whether the mark is there, and hours offline would add enough to have the form refused.
    const int MaxOfflineMarks = 2;

    readonly ServerMessageQueueClass _outgoingMessageQueue = new();
    bool _awaitingQueuedMessageResponse;
    Routine? _retrySendFirstMessageCheck;
    float _lastServerResponseRecievedTime;
    float _nextMessageSendTime;
    QueuedServerMessageClass? _activeQueuedServerMessage;
    int _schedulings;

    public string? FirstQueuedMessageEventName => _outgoingMessageQueue.FirstQueuedMessage?.CoreEventName;

    public bool WaitingForGuaranteedMessageResponse => _outgoingMessageQueue.Contains(static message => message.Priority);

    /// <summary>Still waiting for its reply; false once answered, or dropped by a reset.</summary>
    public bool IsQueued(QueuedServerMessageClass message) => _outgoingMessageQueue.Contains(queued => queued == message);

    public bool DoesServerMessageQueueContainGetGameStartData =>
        _outgoingMessageQueue.Contains(static message => message.CoreEventName == GameStart);

    public bool AwaitingQueuedMessageResponse
    {
        get => _awaitingQueuedMessageResponse;
        set
        {
            if (value == _awaitingQueuedMessageResponse)
                return;
            if (!value)
                _lastServerResponseRecievedTime = Time.Unscaled;
            _awaitingQueuedMessageResponse = value;
            RaiseChange();
            KeepChecking();
        }
    }

    bool HeadLoadsAnAccount => LoadsAnAccount(FirstQueuedMessageEventName);

    public void FrameUpdate()
    {
        if (Time.Unscaled > _nextMessageSendTime)
            PostScheduledMessage();
        SendUnsavedPond();
    }

    /// <summary>Posts the head without its one-second wait, unless it is already in flight.</summary>
    public void ForceFlushNextMessage()
    {
        if (_activeQueuedServerMessage is null)
            SendFirstQueuedMessage();
        PostScheduledMessage();
        _nextPondSaveTime = 0f;
        SendUnsavedPond();
    }

    /// <summary>Schedules the head for posting. False when it may not leave now.</summary>
    public bool SendFirstQueuedMessage()
    {
        if (AwaitingQueuedMessageResponse || _outgoingMessageQueue.FirstQueuedMessage is not { } head)
            return false;
        if (head.CoreEventName != GameStart && !game.IsPondCreated)
            return false;

        var form = head.ScriptVars;
        if (ServerIsOffline && (form.getValues("offline")?.Count ?? 0) < MaxOfflineMarks)
            form.AddField("offline", "");
        form.seq = _outgoingMessageQueue.SequenceId;
        if (form.checkSeq != form.seq)
        {
            handleError($"SendFirstQueuedMessage:  Wrong sequenceId: {form.seq}, should be: {form.checkSeq}", false);
            return false;
        }

        _schedulings++;
        _activeQueuedServerMessage = head;
        _nextMessageSendTime = _lastServerResponseRecievedTime + SecondsBetweenMessages;
        AwaitingQueuedMessageResponse = true;
        return true;
    }

    public void RetrySendFirstQueuedMessage()
    {
        _retrySendFirstMessageCheck = null;
        if (!_outgoingMessageQueue.IsEmpty && !SendFirstQueuedMessage())
            KeepChecking();
    }

    /// <summary>Drops everything unsent: the record is about to be fetched afresh.</summary>
    public void ResetServerMessageQueue()
    {
        _outgoingMessageQueue.ResetMessageQueue();
        _unsavedPond = null;
        AwaitingQueuedMessageResponse = false;
    }

    static bool LoadsAnAccount(string? name) => name is GameStart or Restore;

    QueuedServerMessageClass Enqueue(URLVariables form, string name, DeliveryType delivery)
    {
        var message = new QueuedServerMessageClass(form, name, name, delivery == DeliveryType.Guaranteed, game.ServerTimeNow);
        _outgoingMessageQueue.QueueMessage(message);
        SendFirstQueuedMessage();
        return message;
    }

    void KeepChecking()
    {
        if (AwaitingQueuedMessageResponse)
            _retrySendFirstMessageCheck ??= DelayedCallUtility.DelayCall(SecondsBetweenChecks, RetrySendFirstQueuedMessage);
    }

    void PostScheduledMessage()
    {
        if (_activeQueuedServerMessage is not { } message)
            return;
        _activeQueuedServerMessage = null;
        int scheduling = _schedulings;
        Post(message.ScriptVars, message.CorePhpName, message.CoreEventName, maxFailedAttempts: 1, ended: fate =>
        {
            // Its own reply has come and did not move the queue on. No other will, so it counts as a failed load.
            bool stillAwaited = AwaitingQueuedMessageResponse && scheduling == _schedulings;
            if (stillAwaited && fate != Fate.ClientOutdated)
                ServerIsOffline = true;
        });
    }

    void AcceptReply(QueuedServerMessageClass head, URLVariables reply)
    {
        // The head goes before anyone hears of it: a handler may queue another request, or reset the game.
        _outgoingMessageQueue.RemoveFirstQueuedMessage();
        _activeQueuedServerMessage = null;
        // A layout that is still unsent belongs to the game that has just been replaced.
        if (LoadsAnAccount(head.CoreEventName) && reply.getSingleValue("result") is "ok" or "ok_newUser")
            _unsavedPond = null;
        AwaitingQueuedMessageResponse = false;
        head.FireServerResponse(reply);
        SendFirstQueuedMessage();
    }
}
