namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class FacebookClass
{
    public static FacebookClass Obj { get; } = new();

    public bool Connected => false;
    public string? SocialPlatformUid => null;
    public string? MyName => null;
    public string? MyPictureURL => null;
}
