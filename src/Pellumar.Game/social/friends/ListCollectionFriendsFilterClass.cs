namespace Pellumar.Game.Social;

/// <summary>Decides which friends a list shows. This one lets all through.</summary>
public class ListCollectionFriendsFilterClass
{
    public delegate void FilterUpdateCallbackDelegate();

    public FilterUpdateCallbackDelegate? FilterUpdateCallback { get; set; }

    public virtual bool Filter(UserProfileClass? inProfile) => true;

    public void OnFilterUpdated() => FilterUpdateCallback?.Invoke();
}

/// <summary>Lets through the friends whose name contains a text, in any case.</summary>
public sealed class ListCollectionFriendsFilterByNameClass : ListCollectionFriendsFilterClass
{
    public string? FilterName
    {
        get;
        set
        {
            field = value?.ToLowerInvariant();
            OnFilterUpdated();
        }
    }

    public override bool Filter(UserProfileClass? inProfile)
    {
        string? name = string.IsNullOrEmpty(inProfile?.Nickname) ? inProfile?.FBProfile.Name : inProfile.Nickname;
        return string.IsNullOrEmpty(FilterName) || (name?.Contains(FilterName, StringComparison.OrdinalIgnoreCase) ?? false);
    }
}

/// <summary>Keeps out the friends who share a social id with one of a list.</summary>
public sealed class ListCollectionFriendsFilterByFriendsListClass : ListCollectionFriendsFilterClass
{
    public List<UserProfileClass> FilterFriendsList
    {
        get;
        set
        {
            field = value;
            OnFilterUpdated();
        }
    } = [];

    public override bool Filter(UserProfileClass? inProfile) =>
        !FilterFriendsList.Exists(listed => FriendSocialIdFromData(listed) == FriendSocialIdFromData(inProfile));

    static string? FriendSocialIdFromData(UserProfileClass? profile) => profile?.FBProfile.FbID;
}
