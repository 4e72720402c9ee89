/*
 * Checks how the inbox reads its text of gifts, joined by '|' with fields joined by '_', and what
 * survives a reload. Tests load a good text first and then a second one, to see what is carried
 * over or kept when the second is refused. A refusal shows either as an exception or as a logged
 * error, so both are looked at.
 */
using CsCheck;
using Pellumar.Rules.Tests;

namespace Pellumar.Game.Tests;

public class InboxTests : RecordFixture
{
    private const string Pearls = "U__pearls_50_9";
    private const string Essence = "TVG_7_essence_3_10";
    private const string KoiGift = "U_7_fish_2~1~5~2^9^6~0^10^4~30^0^7~1^8^3~40~100~1~50~1-0^0-1^0-0_9";

    private readonly InboxClass _inbox = new();

    [Fact]
    public void Gifts_that_are_still_there_keep_their_claims_one_to_one()
    {
        _inbox.FromString($"{Pearls}|{Essence}");
        _inbox.ItemAt(0)!.PendingResponse = true;
        // Two gifts now equal the claimed one, but a single claim was pending, so one of them
        // carries it: the last.
        _inbox.FromString($"{Pearls}|U__pearls_1_11|{Pearls}");
        IEnumerable<InboxItemClass> items = Enumerable.Range(0, _inbox.length).Select(i => _inbox.ItemAt(i)!);
        Assert.Equal([(50, false), (1, false), (50, true)], items.Select(item => (item.Value, item.PendingResponse)));
    }

    [Fact]
    public void A_gifted_koi_writes_back_as_it_came_and_is_left_out_while_it_has_no_skin()
    {
        var item = new InboxItemClass();
        item.FromString(KoiGift);
        Assert.Equal((KoiGift, InboxItemClass.ItemType.fish, 2), (item.ToString(), item.Type, item.Genetics!.SkinPatternIndex));

        // The same gift that reads and writes back alone is skipped inside an inbox here, so only
        // the pearls are counted.
        _inbox.FromString($"{KoiGift}|{Pearls}");
        Assert.Equal((1, Pearls), (_inbox.length, _inbox.ItemAt(0)!.ToString()));
    }

    /// <summary>
    /// The bad item comes first and a good one follows, so an inbox filled as it is read would show
    /// the difference.
    /// </summary>
    [Theory]
    [InlineData("", "Malformed InboxItem parsed in 'fromString': ")]
    [InlineData("U__pearls_50", "Malformed InboxItem parsed in 'fromString': U__pearls_50")]
    [InlineData("U__socks_2_9", "Unrecognised Inbox Item Type = socks")]
    public void A_bad_item_leaves_the_inbox_as_it_was(string item, string complaint)
    {
        _inbox.FromString($"{Pearls}|{Essence}");
        Exception? fault = Record.Exception(() => _inbox.FromString($"{item}|{Essence}"));
        // The complaint is the exception's message or, if nothing was thrown, the one logged
        // error. The fixture empties the log before the test, which is what lets Single hold.
        Assert.Equal(complaint, fault?.Message ?? Assert.Single(Reports));
        Assert.Equal((Pearls, Essence), (_inbox.ItemAt(0)!.ToString(), _inbox.ItemAt(1)!.ToString()));
    }

    [Fact]
    public void A_damaged_text_is_read_or_refused_and_then_leaves_the_inbox_as_it_was() =>
        Damage.Of(Gen.Const($"{Pearls}|{KoiGift}|{Essence}")).Sample(text =>
        {
            _inbox.FromString($"{Pearls}|{Essence}");
            // Errors pile up in the log over the samples, so a refusal by report is a rise above
            // this count.
            int unknown = Reports.Count(report => report.StartsWith("Unrecognised", StringComparison.Ordinal));
            Exception? fault = Record.Exception(() => _inbox.FromString(text));
            // Damaged text may be read, but if it throws, it must be a FormatException.
            Assert.True(fault is null or FormatException, fault?.ToString());
            if (fault is not null || Reports.Count(report => report.StartsWith("Unrecognised", StringComparison.Ordinal)) > unknown)
            {
                Assert.Equal([Pearls, Essence], _inbox.Items.Select(gift => gift.ToString()));
            }
        }, iter: 500, threads: 1);
}
