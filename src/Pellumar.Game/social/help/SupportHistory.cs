namespace Pellumar.Game.Social;

public sealed record ChatMessage(bool IsFromSupport, string Text, int Created);

/// <summary>Reads the player's conversation with support.</summary>
public static class SupportHistory
{
    const int LongestConversation = 11_999;

    /// <summary>
    /// The newest messages that fit together, oldest first. The walk goes from the newest back, putting each in front of
    /// the ones it has kept, so messages sent in the same second read in the reverse of the reply's order.
    /// </summary>
    public static List<ChatMessage> Read(string json)
    {
        int total = 0;
        return
        [
            .. JsonView.Parse(json).Items
                .Where(item => item.Has("admin") && item.Has("text") && item.Has("created"))
                .Select(item => new ChatMessage(item["admin"].AsInt != 0, Base64.decode(item["text"].Text), item["created"].AsInt))
                .OrderByDescending(message => message.Created)
                .TakeWhile(message => (total += message.Text.Length) <= LongestConversation)
                .Reverse(),
        ];
    }
}
