namespace Pellumar.Game.Tests;

public class InboxTests : RecordFixture
{
    private const string Pearls = "U__pearls_50_9";
    private const string Essence = "TVG_7_essence_3_10";

    private readonly InboxClass _inbox = new();

    [Fact]
    public void Gifts_that_are_still_there_keep_their_claims_one_to_one()
    {
        _inbox.FromString($"{Pearls}|{Essence}");
        _inbox.ItemAt(0)!.PendingResponse = true;
        _inbox.FromString($"{Pearls}|U__pearls_1_11|{Pearls}");
        IEnumerable<InboxItemClass> items = Enumerable.Range(0, _inbox.length).Select(i => _inbox.ItemAt(i)!);
        Assert.Equal([(50, false), (1, false), (50, true)], items.Select(item => (item.Value, item.PendingResponse)));
    }

    [Fact]
    public void A_gifted_koi_writes_back_as_it_came_and_is_left_out_while_it_has_no_skin()
    {
        const string gift = "U_7_fish_2~1~5~2^9^6~0^10^4~30^0^7~1^8^3~40~100~1~50~1-0^0-1^0-0_9";
        var item = new InboxItemClass();
        item.FromString(gift);
        Assert.Equal((gift, InboxItemClass.ItemType.fish, 2), (item.ToString(), item.Type, item.Genetics!.SkinPatternIndex));

        _inbox.FromString($"{gift}|{Pearls}");
        Assert.Equal((1, Pearls), (_inbox.length, _inbox.ItemAt(0)!.ToString()));
    }

    [Theory]
    [InlineData("", "Malformed InboxItem parsed in 'fromString': ")]
    [InlineData("U__pearls_50", "Malformed InboxItem parsed in 'fromString': U__pearls_50")]
    [InlineData("U__socks_2_9", "Unrecognised Inbox Item Type = socks")]
    public void A_bad_item_leaves_the_inbox_as_it_was(string item, string complaint)
    {
        _inbox.FromString($"{Pearls}|{Essence}");
        Exception? fault = Record.Exception(() => _inbox.FromString($"{item}|{Essence}"));
        Assert.Equal(complaint, fault?.Message ?? Assert.Single(Reports));
        Assert.Equal((Pearls, Essence), (_inbox.ItemAt(0)!.ToString(), _inbox.ItemAt(1)!.ToString()));
    }
}
