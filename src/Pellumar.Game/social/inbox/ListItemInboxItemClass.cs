/*
 * Draws one inbox row: a koi or a reward, its sender, and buttons to accept or delete it. Make
 * builds the nodes and fills the row's fields through out arguments, so it must run before
 * Initialise hooks up the two buttons. RunTimeReset reads the bound item, picks the koi or the
 * reward picture, and lets the sender's id choose how picture, name and description are filled.
 * For a gift without genetics, SetupNonFishInboxItem then has the last word on the description.
 */
namespace Pellumar.Game.Social;

/// <summary>One gift and who sent it.</summary>
public sealed partial class ListItemInboxItemClass : ListItemFishBaseClass
{
    const string MakerName = "Torvane Games";
    const float SenderNameWidth = 220f;

    Node _koi = null!;
    Node _reward = null!;
    Image _rewardImage = null!;
    Label _rewardCount = null!;
    ProfilePicture _senderImage = null!;
    Label _senderName = null!;
    Label _description = null!;
    Button _acceptButton = null!;
    Button _deleteButton = null!;

    /// <summary>
    /// Null when the row has no data or data of another kind. RunTimeReset then leaves the row's
    /// content as it stands.
    /// </summary>
    InboxItemClass? Item => (_data as ListItemDataInboxItemClass)?.InboxItem;

    public static Node Make()
    {
        var row = new ListItemInboxItemClass();
        var reward = Row(4f, Picture(out row._rewardImage, 92f), Text(out row._rewardCount, Theme.Title.In(Theme.Gold)).OneLine().Shrinking());
        var gift = Box(
            196f, 110f,
            KoiPicture.Make(out row._uiKoi, 184f).As(out row._koi),
            Overlay(Glow(220f, 140f, Theme.WaterBright.WithAlpha(0.5f)), reward.Stretched()).As(out row._reward));
        var sender = Row(
            10f,
            ProfilePicture.Make(out row._senderImage, 44f),
            Column(
                0f,
                Text(out row._senderName, Theme.Heading with { Size = 19f }).OneLine().Literal().Aligned(Alignment.Left).Sized(SenderNameWidth, 26f),
                Text(out row._description, Theme.Secondary).OneLine().Aligned(Alignment.Left)).Sized(SenderNameWidth, 0f));
        var buttons = Row(
            8f,
            QuietButton(out row._acceptButton, Loc.T("Accept", "IDS_INBOX_ITEM_ACCEPT")).Named("AcceptButton").Sized(0f, Theme.Touch).Flexible(),
            GlyphButton(out row._deleteButton, "trash", Theme.Touch).Named("RefuseButton"));
        return Row(gift, Column(sender.Aligned(Alignment.Left), buttons).Flexible())
            .Named("GiftRow").Padded(new Padding(Theme.Gap, 0f, Theme.Padding, 0f)).Sized(0f, 136f).On(PlateStyle.Panel).With(row);
    }

    public override void Initialise()
    {
        base.Initialise();
        _acceptButton.Clicked += AcceptItemHandler;
        _deleteButton.Clicked += DeleteItemHandler;
    }

    public override void RunTimeReset()
    {
        if (Item is not { } item)
            return;

        // Koi and reward share one box, so exactly one of them shows. Without genetics the delete
        // button goes too, which leaves only accepting.
        _koi.Active = _deleteButton.Node.Active = item.Genetics is not null;
        _reward.Active = item.Genetics is null;
        _senderName.Node.Active = item.SenderUid != "";
        if (item.SenderUid is "" or Gift.MakerUid)
            SetupUIFromTorvane(item);
        else
            SetupUIFromFriends(item);
        // Must follow the sender's setup, because both write the description and the reward's text
        // has to win.
        if (item.Genetics is null)
            SetupNonFishInboxItem(item);
    }

    public override void FadeIn()
    {
        base.FadeIn();
        // Cuts the text that is in the label now; a name set later stays uncut until the next
        // fade-in.
        _senderName.TruncateTextToAccomodateLengthWithFiller("...");
    }

    void SetupUIFromTorvane(InboxItemClass item)
    {
        _senderImage.SetImage(null, IconSprite("icon-torvane"));
        _senderName.Text = MakerName;
        if (item.Genetics is not { } koi)
            return;

        if (item.SenderUid == "")
        {
            _description.Text = Loc.T("Your purchased Koi", "IDS_INBOX_ITEM_YOUR_PURCHASED_KOI");
            CreateFishFromGenetics(koi);
            return;
        }

        _description.Text = koi.SkinPatternIndex > GameClass.Obj.PondData["firstCollectorsSkinIndex"].AsInt
            ? Loc.T("Special collector's koi!", "IDS_INBOX_ITEM_SPECIAL_COLLECTORS_KOI")
            : koi.DisplayDefaultName;
        // Only the pattern and two colours shape this koi, while purchased koi and friends' koi
        // are drawn from their whole genetics.
        CreateFishFromColourAndPatternIndex(koi.SkinPatternIndex, koi.ColourBaseIndex, koi.ColourSpotIndex);
    }

    void SetupUIFromFriends(InboxItemClass item)
    {
        // A sender who isn't found among the friends gets a blank profile, so the row can still be
        // filled.
        var friend = GameClass.Obj.GetFriend(item.SenderUid) ?? new UserProfileClass();
        _senderImage.Show(friend);
        _senderName.Text = friend.NicknameOrFBName;
        _description.Text = Loc.T("has sent you a koi", "IDS_INBOX_ITEM_SENT_YOU_A_KOI");
        CreateFishFromGenetics(item.Genetics);
    }

    void SetupNonFishInboxItem(InboxItemClass item)
    {
        _description.Text = Loc.T("Your beta rewards", "IDS_INBOX_BETA_REWARDS");
        _rewardImage.Sprite = IconSprite(item.Type == InboxItemClass.ItemType.pearls ? "reward-pearls" : "reward-essence");
        // A value of 25 reads "+25"; zero or less leaves the picture without a number.
        _rewardCount.Text = item.Value > 0 ? $"+{item.Value}" : "";
    }
}
