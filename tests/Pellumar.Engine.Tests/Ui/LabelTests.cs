namespace Pellumar.Engine.Tests;

public class LabelTests : UiFixture
{
    [Theory]
    [InlineData("<color=#000000>a</color><color='#ffffffff'>b</color><size=14><b>c</b></size>", "abc")]
    [InlineData("1 < 2 <koi> <color=#zz>x</b>", "1 < 2 <koi> <color=#zz>x</b>")]
    [InlineData("<b>never closed", "never closed")]
    public void MarkupIsReadAndAnythingElseIsText(string text, string plain)
    {
        Assert.Equal(plain, Add(text).PlainText);

        var typedByAPlayer = Add(text);
        typedByAPlayer.RichText = false;
        Assert.Equal(text, typedByAPlayer.PlainText);
    }

    [Theory]
    [InlineData("calm garden pond", "calm garden", "calm garden|pond")]
    [InlineData("one\n\ntwo\n", "a long line", "one||two|")]
    [InlineData("池の鯉が泳ぐ。静か", "池の鯉が泳ぐ", "池の鯉が|泳ぐ。静か")]
    [InlineData("鯉は池で泳ぎますか？", "鯉は池で泳ぎます", "鯉は池で|泳ぎますか？")]
    [InlineData("池の鯉が泳ぎます。", "池の鯉が泳ぎま", "池の鯉が|泳ぎます。")]
    [InlineData("池の鯉が泳ぎます。", "池の鯉が泳ぎます", "池の鯉が|泳ぎます。")]
    [InlineData("プロフィール作成", "プロフィール作", "プロフィール|作成")]
    [InlineData("锦鲤在池塘里游泳", "锦鲤在池塘", "锦鲤在池塘|里游泳")]
    [InlineData("calm pond a", "calm pond", "calm pond|a")]
    [InlineData("ปลาคาร์ปในบ่อ", "ปลาคาร์ปใน", "ปลาคาร์ป|ในบ่อ")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    public void LinesBreakWhereTheirScriptAllows(string text, string asWideAs, string expected)
    {
        var shaped = new ShapedText(text, new TextStyle(20, Bold: false), rich: false);
        var lines = new List<TextLine>();
        shaped.Wrap(Add(asWideAs).PreferredWidth + 1, lines);

        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    /// <summary>A Japanese word that does not fit its box makes the text smaller before it is broken.</summary>
    [Theory]
    [InlineData("プロフィール")]
    [InlineData("達成しましょう")]
    public void AJapaneseWordShrinksRatherThanBreak(string word)
    {
        var label = Add(word);
        label.Node.Sized(label.PreferredWidth * 0.8f, 60);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void EveryScriptOfTheGameFindsAFace()
    {
        Assert.False(Add("Koi Ёё ğ 锦鲤 錦鯉 こい 잉어 ปลาคาร์ป").HasMissingGlyph);
        Assert.True(Add("\U0010FFF0").HasMissingGlyph);
    }

    [Fact]
    public void TextShrinksToFitAndSaysWhenItCannot()
    {
        var label = Add("Einstellungen");
        label.Node.Sized(label.PreferredWidth * 0.8f, 60);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.FittedSize, 15, 16.2f);

        label.Text = string.Concat(Enumerable.Repeat("far too long ", 12));
        Assert.Equal((12f, true), (label.FittedSize, label.Overflows));
    }

    [Fact]
    public void TextIsDrawnWhereItIsAlignedInItsOwnColours()
    {
        var label = Add("<color=#ff0000>H</color>\nH");
        label.Node.Sized(400, 400);
        (label.Alignment, label.Color) = (Alignment.TopRight, new Color(0, 0, 1));

        using var picture = Host.Picture();
        var inked = picture.Pixels.Select((color, i) => (color, X: i % picture.Width, Y: i / picture.Width))
            .Where(pixel => pixel.color.Red > 100 || pixel.color.Blue > 100).ToList();
        Assert.Contains(inked, pixel => pixel.color.Red > 100);
        Assert.Contains(inked, pixel => pixel.color.Blue > 100);
        Assert.All(inked, pixel => Assert.InRange(pixel.X, 465, 485));
        Assert.All(inked, pixel => Assert.InRange(pixel.Y - (pixel.color.Red > 100 ? 0 : 25), 180, 205));
    }

    Label Add(string text) => Root.AddChild(new Node()).Add(new Label(text, 20));
}
