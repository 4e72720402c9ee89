/*
 * Lists the gifts in the record's inbox under a header that counts the used slots. Activating the
 * screen updates the header and clears the new-gift flag, which the main menu's inbox dot reads.
 * RefreshListItems is a routine that first waits for the friends' data, then reveals one row per
 * step, and finally empties the rows left over from a longer list. UpdateInboxScreen renews both
 * header and rows.
 */
namespace Pellumar.Game.Social;

/// <summary>The gifts that wait for the player.</summary>
public sealed class ScreenInboxClass : ScreenPanelListClass
{
    const float FriendsDataSeconds = 15f;

    Node _empty = null!;
    Label _emptyInboxMessage = null!;
    Label _slotCounter = null!;
    Label _slotFullWarning = null!;

    static GameDataClass Record => GameClass.Obj.GameData;

    public override void Initialise()
    {
        _headerTitle = Loc.T("Inbox", "IDS_INBOX_HEADER");
        base.Initialise();
        _slotFullWarning.Text = Loc.T("FULL", "IDS_INBOX_LIST_FULL").ToUpperInvariant();
    }

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (inActive)
            UpdateInboxCount();
    }

    public void UpdateInboxCount()
    {
        var inbox = Record.Inbox;
        Record.NewGift = false;
        // Pending gifts are left out of this number but still count towards a full inbox below.
        // Six gifts with two pending show as 4.
        _slotCounter.Text = $"{inbox.length - inbox.PendingCount}/{Settings.MAX_GIFT_INBOX_SLOTS}";
        _slotFullWarning.Node.Active = inbox.length >= Settings.MAX_GIFT_INBOX_SLOTS;
        // Counter and warning take turns, so one of them is always visible.
        _slotCounter.Node.Active = !_slotFullWarning.Node.Active;
        SetInboxEmptyMessage(inbox.length == 0);
        ListCollection.AdjustHeight();
    }

    public void UpdateInboxScreen()
    {
        UpdateInboxCount();
        StartListReveal();
    }

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        // The senders' names come with the friends list. Its waiting alert goes with any answer, and with none.
        if (!GameClass.Obj.HasGottenServerFriendsDataBefore)
        {
            GameClass.Obj.GetServerFriendsData(FriendsDataSeconds);
            while (GameClass.Obj.IsGettingServerFriendsData)
                yield return Wait.Frame;
        }

        // A gift may be refused while the rows are still appearing, so each step looks at the inbox afresh.
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        List<InboxItemClass> shown = [];
        while (true)
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            var items = Record.Inbox.Items;
            // Forgetting gifts that have left the inbox keeps shown.Count equal to the index for
            // the next row.
            shown.RemoveAll(item => !items.Contains(item));
            // Takes the first gift in inbox order that is neither pending nor shown. One that
            // arrives during the reveal is therefore included, and the loop ends when none is
            // left.
            if (items.FirstOrDefault(item => !item.PendingResponse && !shown.Contains(item)) is not { } next)
                break;
            ListCollection.ShowAt(shown.Count, new ListItemDataInboxItemClass(next), TemplateInstantiator.Obj.MakeListItemInboxItem);
            shown.Add(next);
        }

        // With five rows and three gifts shown, rows 3 and 4 lose their data and fade out.
        for (int i = shown.Count; i < ListCollection.Count; i++)
        {
            ListCollection.ReplaceData(i, null);
            ListCollection.GetItem(i)!.FadeOut();
        }
        ListCollection.AdjustHeight();
    }

    protected override Node Build() => Page(
        Header(
            Row(
                8f,
                Glyph("gift", 22f, Theme.Mist),
                Text(out _slotCounter, Theme.Strong with { Size = 18f }).OneLine(),
                Text(out _slotFullWarning, Theme.Strong.In(Theme.Coral)).OneLine())
                .Padded(new Padding(14f, 0f)).Sized(0f, 48f).On(PlateStyle.Pill)),
        ScrollingList(out _, out _).With(EmptyList.Make("icon-inbox", out _emptyInboxMessage).As(out _empty)));

    void SetInboxEmptyMessage(bool inIsEmpty)
    {
        _empty.Active = inIsEmpty;
        // Chosen afresh at each count, so connecting to Facebook changes the message the next time
        // the count is updated.
        _emptyInboxMessage.Text = string.IsNullOrEmpty(Record.PlayerProfile.FBProfile.FbID)
            ? Loc.T("You must connect to Facebook \nto receive gifts from friends", "IDS_EMPTY_INBOX_MESSAGE_1")
            : Loc.T("Your inbox is empty. \nSend koi to your friends \nto prompt them to send some to you!", "IDS_EMPTY_INBOX_MESSAGE_2");
    }
}
