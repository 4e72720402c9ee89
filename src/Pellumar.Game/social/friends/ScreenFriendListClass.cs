namespace Pellumar.Game.Social;

/// <summary>A screen whose rows are made from the friends list each time that it arrives.</summary>
public abstract class ScreenFriendListClass : ScreenPanelListClass
{
    const float FriendsDataSeconds = 15f;

    protected static GameClass Shell => GameClass.Obj;
    protected static UserProfileClass Player => Shell.GameData.PlayerProfile;
    protected static bool HasProfile => !string.IsNullOrEmpty(Player.Nickname);

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        Shell.ServerFriendsDataReadyEvent -= PopulateListWithFriendsDataEventHandler;
    }

    public void PopulateListWithFriendsDataEventHandler(object? sender, EventArgs args)
    {
        Shell.ServerFriendsDataReadyEvent -= PopulateListWithFriendsDataEventHandler;
        ListCollection.RunTimeReset();
        Populate();
    }

    protected abstract void Populate();

    protected void RequestFriends()
    {
        Shell.ServerFriendsDataReadyEvent += PopulateListWithFriendsDataEventHandler;
        Shell.GetServerFriendsData(FriendsDataSeconds);
    }

    protected void AddRow(UserProfileClass? profile, eFriendLayout layout) =>
        ListCollection.ShowAt(ListCollection.Count, new ListItemDataFriendClass(profile, layout), TemplateInstantiator.Obj.MakeListItemFriend);

    // Each row fades in as it is added, so there is nothing left to reveal.
    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        yield return Wait.Frame;
    }
}
