/*
 * Checks the text forms of several kinds of data: base64, a digest, bit flags, gift inboxes and
 * video reward checks. Several tests generate random values, write them, read them back and
 * compare. For base64 and flags, Damage.Of also spoils the written text, and the reader must then
 * either succeed or throw a FormatException.
 */
using CsCheck;

namespace Pellumar.Rules.Tests;

public class EncodingTests
{
    [Fact]
    public void Base64_uses_our_alphabet_and_breaks_lines_after_76_characters()
    {
        // The bits of FB FF split into 62, 63 and 60, so the two characters that differ between
        // the alphabets both appear.
        Assert.Equal("-.8=", Base64.encodeByteArray_nonStandard([0xFB, 0xFF]));
        Assert.Equal("+/8=", Base64.encodeByteArray_nonStandard([0xFB, 0xFF], urlSafe: false));
        // 57 bytes fill exactly 76 characters and get no line break; the 58th byte starts a second
        // line.
        Assert.Equal(new string('A', 76), Base64.encodeByteArray_standard(new byte[57]));
        Assert.Equal(new string('A', 76) + "\r\nAA==", Base64.encodeByteArray_standard(new byte[58]));
        Assert.Equal(new string('A', 78) + "==", Base64.encodeByteArray_nonStandard(new byte[58]));
        Assert.Equal("鯉 abc", Base64.decode(Base64.encode_standard("鯉 abc")));
        Assert.Throws<FormatException>(() => Base64.decode("AQI"));
    }

    [Fact]
    public void Base64_reads_back_any_text_in_either_alphabet_and_refuses_damage_as_a_format_error()
    {
        // The range ends just before the surrogates, which are not characters on their own.
        Gen<string> texts = Gen.String[Gen.Char['\0', '\uD7FF'], 0, 80];
        Gen.Select(texts, Gen.Bool).Sample((text, urlSafe) =>
            text == Base64.decode(Base64.encode_standard(text, urlSafe), urlSafe)
            && text == Base64.decode(Base64.encode_nonStandard(text, urlSafe), urlSafe));
        Damage.Of(texts.Select(text => Base64.encode_standard(text))).Sample(text => Damage.ReadOrRefused(() => Base64.decode(text)));
    }

    [Fact]
    public void The_digest_is_lower_case_hex() => Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5.encrypt("abc"));

    [Fact]
    public void Flags_are_stored_lowest_bit_first_and_grow_when_read_beyond_their_end()
    {
        var flags = new FlagsClass();
        Assert.False(flags.IsSet(3));
        Assert.Equal("", flags.ToString());

        flags.Set(0);
        flags.Set(5);
        flags.Set(9);
        flags.Clear(5);
        // Flags 0 and 9 make the bytes 01 02, which are written as AQI=.
        Assert.Equal(("AQI=", 2), (flags.ToString(), flags.NumberOfSetFlags));
        Assert.False(flags.IsSet(20));

        flags.Reset();
        // Reading flag 20 grew the store to three whole bytes, and Reset clears the bits but keeps
        // that length of 24.
        Assert.Equal((24, true), (flags.Length, flags.IsEmpty));
    }

    /// <summary>
    /// Flag 1200 needs 151 bytes, or 204 characters, which takes the text well past one line of 76.
    /// </summary>
    [Fact]
    public void Flags_read_back_what_they_wrote_across_line_breaks_and_without_padding() =>
        Gen.Int[0, 1200].Array[0, 20].Sample(bits =>
        {
            var written = new FlagsClass();
            Array.ForEach(bits, written.Set);
            foreach (string text in new[] { written.ToString(), written.ToString().TrimEnd('=') })
            {
                var read = new FlagsClass(text);
                Assert.Equal(bits.Distinct().Order(), Enumerable.Range(0, read.Length).Where(read.IsSet));
            }
        });

    [Fact]
    public void Damaged_flags_are_read_or_refused_as_a_format_error() =>
        Damage.Of(Gen.Int[0, 300].Array[0, 12].Select(bits =>
        {
            var flags = new FlagsClass();
            Array.ForEach(bits, flags.Set);
            return flags.ToString();
        })).Sample(text => Damage.ReadOrRefused(() => _ = new FlagsClass(text)));

    [Fact]
    public void An_inbox_reads_back_what_it_wrote()
    {
        // Ids of letters and digits cannot contain a mark that separates fields.
        Gen<string> id = Gen.String[Gen.Char.AlphaNumeric, 0, 8];
        Gen<Gift> money = Gen.Select(id, id, Gen.OneOf(Gift.Pearls, Gift.Essence), Gen.Int.Positive, Gen.Int.Positive,
            (uid, social, kind, amount, time) => new Gift(uid, social, kind, Wire.Text(amount), time));
        Gen<Gift> koi = Gen.Select(id, id, KoiDataTests.AnyKoi, Gen.Int.Positive, Gift.OfKoi);
        Gen.OneOf(money, koi).List[0, 6].Sample(gifts => Assert.Equal(gifts, Gift.ParseInbox(Gift.WriteInbox(gifts))));
    }

    [Fact]
    public void A_video_check_is_accepted_for_its_own_session_only()
    {
        // The callback picks a number from min up to but not including end, so min and end - 1
        // pass and end itself fails.
        Gen.Int[0, int.MaxValue].Sample(start =>
            VideoRewardCheck.IsValid(VideoRewardCheck.Make(start, (min, _) => min), start)
            && VideoRewardCheck.IsValid(VideoRewardCheck.Make(start, (_, end) => end - 1), start)
            && !VideoRewardCheck.IsValid(VideoRewardCheck.Make(start, (_, end) => end), start));
        Assert.False(VideoRewardCheck.IsValid(VideoRewardCheck.Make(1000, (min, _) => min), 1001));
        Assert.False(VideoRewardCheck.IsValid(new string('-', 24), 0));
    }
}
