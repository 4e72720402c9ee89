/*
 * Checks how labels read markup, break lines in several scripts, shrink to fit and draw. Add puts
 * a size-20 label under Root, and many tests use a second label's PreferredWidth as a ruler, so
 * box widths follow the font instead of fixed numbers. Lines are compared by cutting the source
 * text at each line's Start and End and joining the pieces with "|".
 */
namespace Pellumar.Engine.Tests;

public class LabelTests : UiFixture
{
    [Theory]
    [InlineData("<color=#000000>a</color><color='#ffffffff'>b</color><size=14><b>c</b></size>", "abc")]
    [InlineData("1 < 2 <koi> <color=#zz>x</b>", "1 < 2 <koi> <color=#zz>x</b>")]
    [InlineData("<b>never closed", "never closed")]
    public void MarkupIsReadAndAnythingElseIsText(string text, string plain)
    {
        // Unknown tags, a malformed colour and a closing tag without an opening one stay visible
        // as text, while an opening tag that is never closed is still read as markup.
        Assert.Equal(plain, Add(text).PlainText);

        var typedByAPlayer = Add(text);
        // With markup off, even valid tags must come through unchanged.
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
    [InlineData("保存できなかったため、次へ", "保存できなかったため", "保存できなかったた|め、次へ")]
    [InlineData("鯉が池で泳ぐ。鯉が池で泳ぐ。鯉が池で泳ぐ。", "鯉が池で泳ぐ", "鯉が池で泳|ぐ。鯉が池で|泳ぐ。鯉が池|で泳ぐ。")]
    [InlineData("ちょっとコーヒーを飲んでチョコレートもどうぞ。", "ちょっとコーヒ", "ちょっとコー|ヒーを飲んで|チョコレートも|どうぞ。")]
    [InlineData("ちょっとコーヒーを飲んでチョコレートもどうぞ。", "ちょっ", "ちょっ|とコー|ヒーを|飲んで|チョコ|レート|もど|うぞ。")]
    [InlineData("鯉が「泳ぐ」と池の「花」が光る。鯉が「泳ぐ」。", "鯉が「泳ぐ", "鯉が「泳|ぐ」と池の|「花」が光|る。鯉が|「泳ぐ」。")]
    [InlineData(EggListFull, "卵を入れたので、卵リスト", "卵を入れたので、卵リスト|がいっぱいになりました。|卵をかえすか放すまで、追|加できません。卵リストを|開きますか？")]
    [InlineData("锦鲤在池塘里游泳", "锦鲤在池塘", "锦鲤在池塘|里游泳")]
    [InlineData("锦鲤在池塘里游泳。“锦鲤”在池塘里游泳。", "锦鲤在池塘", "锦鲤在池塘|里游泳。|“锦鲤”在池|塘里游泳。")]
    [InlineData("calm pond a", "calm pond", "calm pond|a")]
    [InlineData("ปลาคาร์ปในบ่อ", "ปลาคาร์ปใน", "ปลาคาร์ป|ในบ่อ")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    public void LinesBreakWhereTheirScriptAllows(string text, string asWideAs, string expected)
    {
        var shaped = new ShapedText(text, new TextStyle(20, Bold: false), rich: false);
        var lines = new List<TextLine>();
        // The line is as wide as the sample text, plus 1 so that rounding cannot push the last
        // character out.
        shaped.Wrap(Add(asWideAs).PreferredWidth + 1, lines);

        // A space or newline at a break belongs to neither line, so it is missing from the joined
        // text. In "保存できなかったため、次へ" ten characters fit, but "、" may not start a line, so "め" moves
        // down with it. A word wider than the line is cut between characters: "mmmmm" gives 2, 2
        // and 1.
        Assert.Equal(expected, string.Join('|', lines.Select(line => text[line.Start..line.End])));
    }

    /// <summary>
    /// A Japanese text longer than two lines fills them as print does: none is left half empty, none starts with a
    /// character that may not start a line or ends with one that may not end one, and it takes no more lines than it
    /// took before short labels kept their words whole.
    /// </summary>
    [Theory]
    [InlineData(8, 15)]
    [InlineData(10, 12)]
    [InlineData(12, 10)]
    [InlineData(14, 8)]
    public void ALongJapaneseTextFillsItsLines(int characters, int linesAtMost)
    {
        var label = Add(DeviceNotSaved);
        // Without this the label could pass by getting smaller instead of breaking its lines well.
        label.ShrinksToFit = false;
        float em = Add("鯉").PreferredWidth;
        // The width is given in full-width characters, plus 1 for rounding.
        label.Node.Sized(Add(new string('鯉', characters)).PreferredWidth + 1, 0);

        var lines = label.Block.Lines.Select(line => DeviceNotSaved[line.Start..line.End]).ToList();
        Assert.InRange(lines.Count, 2, linesAtMost);
        Assert.All(lines, line => Assert.DoesNotContain(line[0], "、。，．・：；？！ー）」』ぁぃぅぇぉっゃゅょァィゥェォッャュョ"));
        Assert.All(lines, line => Assert.DoesNotContain(line[^1], "（「『"));
        // A line may fall at most two characters short: at 8 characters it must be 6 to 8 em wide.
        // The last two lines are exempt, since the text may run out there.
        Assert.All(label.Block.Lines.SkipLast(2), line => Assert.InRange(line.Width, (characters - 2) * em, characters * em + 1));
        Assert.Equal(1f, label.Block.Scale);
    }

    /// <summary>
    /// A label of a line or two keeps its Japanese words whole and is made smaller first, where print would break
    /// "プロフィール". Chinese, which is set one character to a word, breaks at full size.
    /// </summary>
    [Theory]
    [InlineData("新しいプロフィールを作成", 7, "新しい|プロフィールを作成", true)]
    [InlineData("创建新的个人资料页面", 7, "创建新的个人资|料页面", false)]
    public void AJapaneseLabelOfTwoLinesKeepsItsWordsAndShrinks(string text, int characters, string expected, bool shrinks)
    {
        var label = Add(text);
        // The box is seven characters wide, but "プロフィールを作成" has nine and must stay on one line, so
        // the size has to drop. The Chinese text breaks after its seventh character and keeps size
        // 20.
        label.Node.Sized(Add(new string('鯉', characters)).PreferredWidth + 1, 50);

        Assert.Equal(expected, string.Join('|', label.Block.Lines.Select(line => text[line.Start..line.End])));
        Assert.Equal((shrinks, false), (label.FittedSize < 20f, label.Overflows));
    }

    /// <summary>A Japanese word that does not fit its box makes the text smaller before it is broken.</summary>
    [Theory]
    [InlineData("プロフィール")]
    [InlineData("達成しましょう")]
    public void AJapaneseWordShrinksRatherThanBreak(string word)
    {
        var label = Add(word);
        // At 0.8 of its natural width the word fits on one line only if the text shrinks.
        label.Node.Sized(label.PreferredWidth * 0.8f, 60);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void EveryScriptOfTheGameFindsAFace()
    {
        Assert.False(Add("Koi Ёё ğ 锦鲤 錦鯉 こい 잉어 ปลาคาร์ป").HasMissingGlyph);
        // This code point is in a private use plane, so no ordinary font has a glyph for it.
        Assert.True(Add("\U0010FFF0").HasMissingGlyph);
    }

    [Fact]
    public void TextShrinksToFitAndSaysWhenItCannot()
    {
        var label = Add("Einstellungen");
        label.Node.Sized(label.PreferredWidth * 0.8f, 60);
        Assert.Equal((1, false), (label.LineCount, label.Overflows));
        // 0.8 * 20 = 16 is the largest size that fits, with a little room for rounding and step
        // size.
        Assert.InRange(label.FittedSize, 15, 16.2f);

        label.Text = string.Concat(Enumerable.Repeat("far too long ", 12));
        // Shrinking stops at 12, and text that is still too large is reported through Overflows.
        Assert.Equal((12f, true), (label.FittedSize, label.Overflows));
    }

    [Fact]
    public void TextIsDrawnWhereItIsAlignedInItsOwnColours()
    {
        var label = Add("<color=#ff0000>H</color>\nH");
        label.Node.Sized(400, 400);
        (label.Alignment, label.Color) = (Alignment.TopRight, new Color(0, 0, 1));

        using var picture = Host.Picture();
        // Pixels are stored row by row, so the remainder and the quotient by the width give x and
        // y.
        var inked = picture.Pixels.Select((color, i) => (color, X: i % picture.Width, Y: i / picture.Width))
            .Where(pixel => pixel.color.Red > 100 || pixel.color.Blue > 100).ToList();
        Assert.Contains(inked, pixel => pixel.color.Red > 100);
        Assert.Contains(inked, pixel => pixel.color.Blue > 100);
        Assert.All(inked, pixel => Assert.InRange(pixel.X, 465, 485));
        // The blue letter is on the second line, 25 pixels lower; taking that off lets both
        // letters share one range.
        Assert.All(inked, pixel => Assert.InRange(pixel.Y - (pixel.color.Red > 100 ? 0 : 25), 180, 205));
    }

    const string EggListFull = "卵を入れたので、卵リストがいっぱいになりました。卵をかえすか放すまで、追加できません。卵リストを開きますか？";

    const string DeviceNotSaved = "この端末のIDを保存できなかったため、次の起動ではこのゲームの続きではなく、別のゲームが始まります。"
        + "起動中は保存を試し続けます。このゲームを残すには、ディスクの空きを増やすか、ゲームのフォルダーに書き込めるようにしてください。";

    Label Add(string text) => Root.AddChild(new Node()).Add(new Label(text, 20));
}
