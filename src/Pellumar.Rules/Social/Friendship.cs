namespace Pellumar.Rules;

/// <summary>How a player stands with another, as the "type" of a friend's entry. Each side has its own entry.</summary>
public enum Friendship
{
    None = 0,
    InviteReceived = 1,
    InviteSent = 2,
    Mutual = 3,
    Expired = 4,
    Rejected = 5,
}
