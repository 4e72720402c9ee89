namespace Pellumar.Rules;

/// <summary>What the server answers a support message with, beside "ok".</summary>
public static class SupportReply
{
    /// <summary>The server had the message but could not keep it, as the unanswered ones are all from other players: the game says so in words.</summary>
    public const string NotKept = "ok_notKept";
}
