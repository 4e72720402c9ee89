/*
 * Presents an account connection that stays closed: Connect and Initialise are empty, so the
 * status flags remain false and the profile values null after either call. Its events discard
 * their handlers, so no outcome of Connect is ever reported.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class FacebookClass
{
    /// <summary>
    /// Created with the type and never null, so callers can use it without a check.
    /// </summary>
    public static FacebookClass Obj { get; } = new();

    public bool Connected => false;
    public string? SocialPlatformUid => null;
    public string? MyName => null;
    public string? MyPictureURL => null;
    public event EventHandler? FacebookConnectedHandler { add { } remove { } }
    public event EventHandler? FriendProfilesReceived { add { } remove { } }
    public bool Initialised => false;
    public void Initialise(HandleErrorDelegate inHandleError) { }
    public void Connect() { }
    public void Disconnect() { }
    public void GetFriendProfiles() { }
    /// <summary>
    /// Null for every id, also after GetFriendProfiles.
    /// </summary>
    public FBProfileClass? GetFriendFBProfile(string inSocialId) => null;
    public bool Connecting => false;
    public event EventHandler? FacebookDisconnected { add { } remove { } }
    public event EventHandler? FacebookConnectionCancelled { add { } remove { } }
    public event EventHandler? FacebookConnectionFailedGeneric { add { } remove { } }
}
