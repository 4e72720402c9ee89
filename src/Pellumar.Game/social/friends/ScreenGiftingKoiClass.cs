/*
 * Lets the player pick a mutual friend to receive the koi held in _context. SetContext comes
 * first, then SetActive, which shows the koi on Mode.Add and refills the list: friends if the
 * player has a profile, otherwise just the row for managing friends. A click on a friend's row
 * ends in GiftToFriend, which takes the koi from _context and sends the request. Once a gift that
 * was waited for is delivered, GiftingCompleteTriggeredHandler takes the player to the koi slots.
 */
namespace Pellumar.Game.Social;

/// <summary>Gives one of the player's koi to a mutual friend.</summary>
public sealed partial class ScreenGiftingKoiClass : ScreenFriendListClass
{
    const float KoiScale = 0.8f;

    GeneticsClass? _context;
    FishAnimationClass _koiAnimation = null!;
    Label _giftNameLabel = null!;

    static GameDataClass Record => Shell.GameData;

    /// <summary>
    /// Must run before SetActive with Mode.Add, because ShowKoi reads the koi only then. Setting
    /// another later changes what GiftToFriend sends, but not the picture or the name on show.
    /// </summary>
    public void SetContext(GeneticsClass? inKoi) => _context = inKoi;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Gift your koi", "IDS_GIFTING_KOI_HEADER");
        base.Initialise();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!inActive)
            return;

        if (inMode == Mode.Add)
            ShowKoi();
        ListCollection.RunTimeReset();
        if (HasProfile)
            RequestFriends();
        else
            InsertManageFriendsListItem();
    }

    public void FriendActionButtonClickedHandler(ListItemDataFriendClass inData)
    {
        if (inData.UserProfile is { } friend)
            GiftToFriend(friend.Uid);
        else
            GameClass.HandleError("Trying to gifting Koi to friend but inData does not have a UserProfile.", false);
    }

    protected override void Populate()
    {
        var mutual = Shell.ServerFriendsProfiles.Where(friend => ListItemFriend.LayoutOf(friend) == eFriendLayout.MutualFriend);
        foreach (var friend in mutual.OrderByDescending(friend => friend.LastActive))
            AddRow(friend, eFriendLayout.GiftToFriend);
        InsertManageFriendsListItem();
    }

    protected override Node Build() => Page(
        Header(),
        Box(0f, 180f, KoiPicture.Make(out _koiAnimation, 340f, KoiScale).Drifting(10f)),
        Text(out _giftNameLabel, Theme.Title.In(Theme.Gold)).OneLine().Literal(),
        Text(Loc.T("Choose a friend to give this koi to.", "IDS_GIFT_KOI_CHOOSE_FRIEND"), Theme.Secondary),
        ScrollingList(out _, out _));

    void ShowKoi()
    {
        if (_context is null)
        {
            GameClass.HandleError("The gifting screen was shown without a koi.", false);
            return;
        }

        _giftNameLabel.Text = _context.DisplayName;
        _koiAnimation.Show(_context, withBoosts: true);
        _koiAnimation.ScaleByLevel(_context.Level, KoiScale);
    }

    void InsertManageFriendsListItem() => AddRow(null, eFriendLayout.ManageFriends);

    void GiftingCompleteTriggeredHandler()
    {
        // This screen is put on top of the slots screen and then popped, so the player lands on
        // the slots whatever the stack held before.
        Navigator.RewriteStack(typeof(ScreenMainMenuClass), typeof(ScreenFishSlotsClass), typeof(ScreenGiftingKoiClass));
        Navigator.Pop(this);
    }
}
