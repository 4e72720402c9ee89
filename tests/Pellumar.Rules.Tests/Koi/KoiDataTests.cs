/*
 * Checks how a koi is written to text and read from it, and the limits kept on the way. Fields are
 * joined by ~ and the parts of an attribute by ^, in the order base, cap, value. Damaged text may
 * end in a FormatException, but a caller that passes a callback gets the complaint there and still
 * receives a koi.
 */
using CsCheck;

namespace Pellumar.Rules.Tests;

public class KoiDataTests
{
    /// <summary>
    /// In 30^0^7 the first number is the agility boost and the last the speed boost, though speed
    /// comes before agility among the attributes.
    /// </summary>
    private const string Full = "1234~3~1~5~2^9^6~0^10^4~30^0^7~1^8^3~500~100~2~99~1-0^0-3^0-0~1";

    /// <summary>
    /// The ranges keep the value between base and cap, so the clamp in parsing leaves a generated
    /// value alone.
    /// </summary>
    private static readonly Gen<KoiAttribute> AnyAttribute =
        Gen.Select(Gen.Int[0, 4], Gen.Int[6, 10], Gen.Int[4, 6], (floor, cap, value) => new KoiAttribute(floor, cap, value));

    internal static readonly Gen<KoiData> AnyKoi = Gen.Select(
        Gen.Int, Gen.Select(Gen.Int[0, 199], Gen.Int[0, 3], Gen.Int[0, 7]), AnyAttribute.Array[3], Gen.UInt.Array[3], Gen.Int[0, int.MaxValue], Gen.Bool,
        (fid, look, attributes, times, xp, ascended) => new KoiData
        {
            Fid = fid,
            Look = new KoiLook(look.Item1, look.Item2, look.Item3),
            Speed = attributes[0],
            Agility = attributes[1],
            Intelligence = attributes[2],
            AgilityBoostSeconds = times[0],
            SpeedBoostSeconds = times[1],
            LastUpdate = times[2],
            Xp = xp,
            GiftCount = (uint)xp % 5,
            Gems = "2-1^1-4^0-2",
            Ascended = ascended,
        });

    [Fact]
    public void Each_field_has_its_place_in_the_text()
    {
        KoiData koi = KoiData.Parse(Full);
        Assert.Equal((1234, new KoiLook(3, 1, 5), 500, 2u, 99u, true), (koi.Fid, koi.Look, koi.Xp, koi.GiftCount, koi.LastUpdate, koi.Ascended));
        Assert.Equal((6, 4, 3, 30u, 7u), (koi.Speed.Value, koi.Agility.Value, koi.Intelligence.Value, koi.AgilityBoostSeconds, koi.SpeedBoostSeconds));
        Assert.Equal(Full, koi.ToFullString());
    }

    [Fact]
    public void Both_forms_read_back_what_was_written() => AnyKoi.Sample(koi =>
    {
        Assert.Equivalent(koi, KoiData.Parse(koi.ToFullString()));
        // The short form leaves out the id and the ascended flag, so the expected koi has both
        // cleared before it is compared.
        KoiData gifted = KoiData.Parse(koi.ToSubString());
        (koi.Fid, koi.Ascended) = (0, false);
        Assert.Equivalent(koi, gifted);
    });

    [Fact]
    public void Damaged_text_is_refused_as_a_format_error_or_read_as_a_koi_that_exists() =>
        Damage.Of(Gen.Const(Full)).Sample(text => Damage.ReadOrRefused(() => Assert.True(KoiData.Parse(text, 32).Look.Exists(32))), iter: 2000);

    [Theory]
    [InlineData("1234~3~", "1234~32~", "invalid skin pattern index. 32")]
    [InlineData("1234~3~", "1234~-1~", "invalid skin pattern index. -1")]
    [InlineData("~1~5~", "~4~5~", "invalid colour base index. 4")]
    [InlineData("~1~5~", "~-1~5~", "invalid colour base index. -1")]
    [InlineData("~1~5~", "~1~8~", "invalid colour spot index8")]
    [InlineData("~1~5~", "~1~-2~", "invalid colour spot index-2")]
    [InlineData("1234~", "", "incorrect number of elements")]
    [InlineData("~500~", "~-5~", null)]
    public void What_is_out_of_range_is_reported_once(string good, string bad, string? complaint)
    {
        List<(string, bool)> reports = [];
        KoiData koi = KoiData.Parse(Full.Replace(good, bad), 32, (message, silent) => reports.Add((message, silent)));
        // A negative xp gives one silent report with an empty message and is read as 0; with the
        // other faults the 500 xp survives.
        Assert.Equal([complaint is null ? ("", true) : ("Error GeneticsClass::InitialiseFromString " + complaint, false)], reports);
        Assert.Equal(complaint is null ? 0 : 500, koi.Xp);
    }

    /// <summary>
    /// When the base is above the cap, as in 6^4^9, the base wins.
    /// </summary>
    [Theory]
    [InlineData("2^9^12", 9)]
    [InlineData("2^9^0", 2)]
    [InlineData("6^4^9", 6)]
    public void An_attribute_is_held_between_its_base_and_cap(string text, int value) => Assert.Equal(value, KoiAttribute.Parse(text).Value);

    /// <summary>
    /// At 164 xp the koi is level 3 and has spent 1 on speed and 1 on agility, leaving 1. With a
    /// cap of 3 the room left is 0 + 2 + 2, so 4.
    /// </summary>
    [Theory]
    [InlineData(164, 10, 1)]
    [InlineData(20000, 3, 4)]
    public void A_koi_earns_a_point_a_level_while_it_has_room(int xp, int cap, int unspent)
    {
        var koi = new KoiData { Xp = xp, Speed = new(2, cap, 3), Agility = new(0, cap, 1), Intelligence = new(1, cap, 1) };
        Assert.Equal(unspent, koi.UnspentAttributePoints);
    }
}
