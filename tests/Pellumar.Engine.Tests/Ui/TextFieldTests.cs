/*
 * Types, pastes and composes text into a field and checks the stored text, the shown label and the
 * caret. The constructor taps the field, so each test starts with an edit already open. Most input
 * goes through a small key script, which feeds its words in order and then steps the host once.
 * Ended edits are collected from the field's event, so a test can see both when an edit closed and
 * with which text.
 */
namespace Pellumar.Engine.Tests;

public class TextFieldTests : UiFixture
{
    readonly TextField _field;
    readonly List<string> _ended = [];

    public TextFieldTests()
    {
        var text = new Node().Stretched().With(new Label { Alignment = Alignment.Left }, out var label);
        var hint = new Node().Stretched().With(new Label("Name"), out var placeholder);
        _field = Root.AddChild(new Node().Sized(200, 44).With(new Mask()).With(hint, text)).Add(new TextField(label, placeholder));
        _field.EditEnded += _ended.Add;
        Tap(0, 0);
    }

    /// <summary>
    /// Typing or pasting replaces a selection, Backspace takes the whole emoji although it is two
    /// chars, and keys on an empty field do nothing. Enter ends the edit, so the "b" after it is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("koi Left Left x", "kxoi")]
    [InlineData("a😀 Backspace", "a")]
    [InlineData("koi Home Delete End s", "ois")]
    [InlineData("koi SelectAll Cut Paste Paste", "koikoi")]
    [InlineData("koi SelectAll eel", "eel")]
    [InlineData("Backspace Delete Right a Enter b", "a")]
    public void KeysEditTheText(string keys, string expected)
    {
        Type(keys);

        Assert.Equal((expected, false), (_field.Text, _field.Placeholder!.Enabled));
    }

    [Fact]
    public void PastedTextIsFilteredAndCutBetweenCharacters()
    {
        (_field.CharacterLimit, _field.Filter) = (4, typed => typed == '|' ? '\0' : typed);
        // The filter drops a character by returning '\0', and line breaks go too. "abc" leaves
        // room for one char; the emoji needs two, so the paste stops there and "d" is not taken in
        // its place.
        Host.System.Clipboard = "a|b\r\nc😀d";
        Type("Paste");

        Assert.Equal("abc", _field.Text);
    }

    [Fact]
    public void UnfinishedInputShowsButIsNotPartOfTheText()
    {
        Type("a");
        Feed.Compose("こい");
        Host.Step();
        Assert.Equal(("a", "aこい"), (_field.Text, _field.Label.Text));

        // Backspace during composition leaves the "a" alone, and the typed text takes the place of
        // the unfinished input.
        Type("Backspace 鯉");
        Assert.Equal(("a鯉", "a鯉"), (_field.Text, _field.Label.Text));
    }

    [Fact]
    public void EscapeOrAPressElsewhereEndsTheEditWithoutGoingBack()
    {
        // The area is counted from a corner of the stage, unlike the fixture's points, which are
        // counted from the middle.
        Assert.Equal(new Rect(185, 358, 200, 44), Feed.TextInputArea);
        Type("a Escape");
        // The field uses up Escape, so the rest of the game does not see it pressed.
        Assert.False(Input.KeyPressed(Key.Escape));
        Assert.Null(Feed.TextInputArea);

        // x -99 is just inside the field's left edge at -100, so the caret lands before the "a"
        // and the "b" goes in front.
        Tap(-99, 0);
        Type("b");
        Tap(0, 200);
        Assert.Equal(["a", "ba"], _ended);
    }

    [Fact]
    public void LongTextSlidesToKeepTheCaretInView()
    {
        Type(new string('m', 40));
        // The label moves left by what does not fit in 200, so the end of the text meets the right
        // edge.
        Assert.Equal(200 - _field.Label.PreferredWidth, _field.Label.Node.X, 1.5);

        Type("Home");
        Assert.Equal(0, _field.Label.Node.X, 0.01);
    }

    [Theory]
    [InlineData("new name")]
    [InlineData("")]
    public void AnEmptyFieldsCaretStandsBeforeItsPlaceholderOrWhereTheFirstLetterGoesAndThenAfterTheText(string prompt)
    {
        // Centred, as the koi's name is: the caret must not stand between "new " and "name", and with nothing to show it
        // stands in the middle, where the first letter will appear.
        var text = new Node().Stretched().With(new Label { FontSize = 20f }, out var label);
        var hint = new Node().Stretched().With(new Label(prompt) { FontSize = 20f }, out var placeholder);
        var field = Root.AddChild(new Node().Sized(200, 44).With(new Mask()).With(hint, text)).Add(new TextField(label, placeholder));
        // Moved up by 100, the field clears the constructor's one, which is 44 high around 0, and
        // the tap reaches it.
        field.Node.Y = 100f;
        Tap(0, 100);

        Assert.Equal(prompt.Length > 0 ? -placeholder.PreferredWidth / 2f : 0f, field.CaretRect.Centre.X, 1.5f);

        Type("a");
        Assert.Equal(label.PreferredWidth / 2f, field.CaretRect.Centre.X, 1.5f);
    }

    /// <summary>
    /// Words are split at spaces, so a space cannot be typed. A word that names a Key, in exact
    /// case, is pressed; others are typed. Enum.TryParse also accepts numbers, so a word of digits
    /// would be pressed as a key.
    /// </summary>
    void Type(string keys)
    {
        foreach (string word in keys.Split(' '))
        {
            if (Enum.TryParse<Key>(word, out var key))
                Feed.PressKey(key);
            else
                Feed.TypeText(word);
        }
        Host.Step();
    }
}
