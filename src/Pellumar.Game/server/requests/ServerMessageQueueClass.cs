/*
 * Holds the outgoing messages in sending order and keeps the number in each form in step with its
 * place: the head carries SequenceId and each later message one more. Clearing the queue leaves
 * SequenceId as it is.
 */
namespace Pellumar.Game.Server;

/// <summary>The outgoing messages, numbered without gaps from <see cref="SequenceId"/>.</summary>
public sealed class ServerMessageQueueClass
{
    readonly List<QueuedServerMessageClass> _messageQueue = [];

    /// <summary>The number that the head must carry.</summary>
    public uint SequenceId { get; private set; }

    public bool IsEmpty => _messageQueue.Count == 0;
    public QueuedServerMessageClass? FirstQueuedMessage => IsEmpty ? null : _messageQueue[0];

    public bool Contains(Predicate<QueuedServerMessageClass> match) => _messageQueue.Exists(match);

    public void ForEach(Action<QueuedServerMessageClass> action) => _messageQueue.ForEach(action);

    public void QueueMessage(QueuedServerMessageClass message)
    {
        // The count is read before the message is added: with SequenceId 7 and two waiting, the
        // new one gets 9.
        message.ScriptVars.checkSeq = SequenceId + (uint)_messageQueue.Count;
        _messageQueue.Add(message);
    }

    public void RemoveFirstQueuedMessage()
    {
        // The number moves on even when the queue is empty. From 7, 8, 9 this leaves 8, 9 with
        // SequenceId 8, so nothing needs renumbering.
        SequenceId++;
        if (!IsEmpty)
            _messageQueue.RemoveAt(0);
    }

    public void ResetSequenceId(uint head)
    {
        SequenceId = head;
        foreach (var message in _messageQueue)
            message.ScriptVars.checkSeq = head++;
    }

    public void ResetMessageQueue() => _messageQueue.Clear();
}
