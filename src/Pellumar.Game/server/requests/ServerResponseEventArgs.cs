namespace Pellumar.Game.Server;

/// <summary>A good reply to the request of the given name.</summary>
public sealed class ServerResponseEventArgs(string requestName, URLVariables reply) : EventArgs
{
    public string eventName { get; } = "ServerResponse" + requestName;
    public URLVariables data => reply;
}
