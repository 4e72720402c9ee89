namespace Pellumar.Game.Server;

/// <summary>A request that stays in the queue until the server has answered it.</summary>
public sealed class QueuedServerMessageClass(URLVariables scriptVars, string corePhpName, string coreEventName, bool priority, int creationTime)
{
    /// <summary>Raised once, with the accepted reply. Never raised if the queue is emptied first.</summary>
    public event EventHandler<ServerResponseEventArgs>? ServerResponseForQueuedMessage;

    public URLVariables ScriptVars => scriptVars;
    public string CorePhpName => corePhpName;
    public string CoreEventName => coreEventName;
    public bool Priority => priority;
    public int CreationTime => creationTime;

    public void FireServerResponse(URLVariables reply)
    {
        var subscribers = ServerResponseForQueuedMessage;
        ServerResponseForQueuedMessage = null;
        subscribers?.Invoke(this, new ServerResponseEventArgs(coreEventName, reply));
    }
}
