/*
 * Turns the keystrokes of a frame into edits, caret moves and focus changes. TakeKeystrokes hands
 * text to Insert and other keys to Press, and their edits end in ReplaceSelection, whose call to
 * Change stores the text, collapses the selection and raises Changed. The selection runs between
 * _caret and _anchor, which are equal when nothing is selected.
 */
using System.Globalization;
using System.Text;

namespace Pellumar.Engine;

public partial class TextField
{
    static IClipboard? Clipboard => Stage.Current.FindService<IClipboard>();

    /// <summary>Uses up this frame's keys, so that Escape leaves the field and not the screen.</summary>
    internal void TakeKeystrokes(InputState input)
    {
        // While the input method composes, the keys are its own.
        bool composing = _composition.Length > 0;
        foreach (var keystroke in input.Keystrokes)
        {
            // Asked again for each key, since Enter, Escape or Tab may have given up the focus.
            // The frame's remaining keys are then dropped, not passed to the next field.
            if (!IsFocused || !UiEvents.Enabled)
                break;
            if (keystroke.Text is { } text)
            {
                composing = false;
                Insert(text);
            }
            else if (!composing)
                Press(keystroke.Key, keystroke.Shift);
        }
        input.Keystrokes.Clear();
        _composition = input.Composition;
    }

    void Press(Key key, bool shift)
    {
        // With "hello", anchor 1 and caret 4, plain Left goes to 1 and plain Right stays at 4,
        // while Shift+Left goes to 3.
        bool collapses = !shift && _caret != _anchor;
        switch (key)
        {
            case Key.Enter when Multiline && shift:
                Insert("\n");
                break;
            case Key.Enter:
                Unfocus();
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Backspace or Key.Delete:
                if (_caret == _anchor)
                    MoveCaret(key == Key.Delete ? NextGap() : PreviousGap(), select: true);
                ReplaceSelection("");
                break;
            case Key.Left:
                MoveCaret(collapses ? SelectionStart : PreviousGap(), shift);
                break;
            case Key.Right:
                MoveCaret(collapses ? SelectionEnd : NextGap(), shift);
                break;
            case Key.Up or Key.Down when Multiline:
                var caret = CaretRect;
                MoveCaret(Label.IndexAt(caret.Centre + new Vector2(0f, key == Key.Up ? caret.Height : -caret.Height)), shift);
                break;
            case Key.Home or Key.Up:
                MoveCaret(0, shift);
                break;
            case Key.End or Key.Down:
                MoveCaret(_text.Length, shift);
                break;
            case Key.SelectAll:
                (_anchor, _caret) = (0, _text.Length);
                break;
            case Key.Copy or Key.Cut when !IsPassword && _caret != _anchor:
                Clipboard?.Text = _text[SelectionStart..SelectionEnd];
                if (key == Key.Cut)
                    ReplaceSelection("");
                break;
            case Key.Paste:
                Insert(Clipboard?.Text ?? "");
                break;
        }
    }

    void Insert(string text)
    {
        var kept = new StringBuilder();
        foreach (char typed in text)
        {
            char character = Filter?.Invoke(typed) ?? typed;
            // A '\0' from the filter is itself a control character and falls out here, as does the
            // '\r' of a pasted line break.
            if (!char.IsControl(character) || (character == '\n' && Multiline))
                kept.Append(character);
        }

        // The selection counts as room, as it is about to go: limit 10, length 8 and 3 selected
        // leave 5. The floor of 0 matters when the limit was lowered below the text's length.
        int room = CharacterLimit > 0 ? Math.Max(CharacterLimit - _text.Length + SelectionEnd - SelectionStart, 0) : int.MaxValue;
        if (kept.Length > 0)
            ReplaceSelection(Cut(kept.ToString(), room));
    }

    void ReplaceSelection(string text) => Change(_text[..SelectionStart] + text + _text[SelectionEnd..], SelectionStart + text.Length);

    int NextGap() => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    /// <summary>
    /// An 'e' with a combining accent and then an 'x' start at 0 and 2, so from 3 the caret goes to
    /// 2 and from there to 0.
    /// </summary>
    int PreviousGap() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);

    void FocusNeighbour(int step)
    {
        var fields = Node.GetInParents<Canvas>()?.Node.GetAllInChildren<TextField>().FindAll(field => field.IsInteractable);
        // Adding the count keeps the index from going negative: with 3 fields, Shift+Tab on the
        // first gives (0 - 1 + 3) % 3 = 2.
        if (fields is { Count: > 1 })
            fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }
}
