namespace Pellumar.Engine;

/// <summary>
/// Editable text. It shows itself in a label somewhere below its node, which it slides to keep the caret in view;
/// put a <see cref="Mask"/> on the label's parent.
/// </summary>
public partial class TextField : Selectable, IDragHandler
{
    string _text = "";
    int _caret;

    // The other end of the selection.
    int _anchor;

    public TextField(Label label, Label? placeholder = null)
    {
        (Label, Placeholder) = (label, placeholder);
        (label.RichText, label.ShrinksToFit, label.Wraps) = (false, false, false);
        label.Node.Add(new CaretGraphic(this));
    }

    /// <summary>Raised by typing and by code alike.</summary>
    public event Action<string>? Changed;

    /// <summary>The field lost the focus, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed; follows <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public Label Label { get; }

    /// <summary>Shown while the field is empty; its caret then stands where the placeholder starts.</summary>
    public Label? Placeholder
    {
        get;
        set
        {
            field = value;
            _shown = null;
        }
    }

    /// <summary>In UTF-16 units; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Sees each typed or pasted character and returns the one to keep, or '\0' to drop it.</summary>
    public Func<char, char>? Filter { get; set; }

    /// <summary>Shows dots, and cannot be copied from.</summary>
    public bool IsPassword { get; set; }

    /// <summary>Wraps, and Shift+Enter starts a new line.</summary>
    public bool Multiline { get => Label.Wraps; set => Label.Wraps = value; }

    public bool IsFocused => Stage.Current.FocusedField == this;

    public string Text
    {
        get => _text;
        set
        {
            string text = Cut(value, CharacterLimit > 0 ? CharacterLimit : int.MaxValue);
            if (text != _text)
                Change(text, text.Length);
        }
    }

    int SelectionStart => Math.Min(_caret, _anchor);
    int SelectionEnd => Math.Max(_caret, _anchor);

    public void Focus()
    {
        if (IsFocused || !IsLive || !IsInteractable)
            return;
        Stage.Current.FocusedField?.Unfocus();
        Stage.Current.FocusedField = this;
        MoveCaret(_text.Length, select: false);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        var stage = Stage.Current;
        (stage.FocusedField, stage.Input.TextInputArea, stage.Input.Composition) = (null, null, "");
        _composition = "";
        Show();
        EditEnded?.Invoke(_text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        int index = IndexAt(pointer);
        Focus();
        MoveCaret(index, select: false);
    }

    /// <summary>An upright drag on one line is left to the list that the field sits in.</summary>
    public bool WantsDrag(PointerEvent pointer) => IsFocused && (Multiline || pointer.MainAxis == Axis.Horizontal);

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer), select: true);

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!IsInteractable)
            Unfocus();
        Show();
        SlideToCaret();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Unfocus();
    }

    /// <summary>Never between the halves of a surrogate pair.</summary>
    static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    int IndexAt(PointerEvent pointer) => Label.IndexAt(Label.Node.ToLocal(pointer.Position));

    void MoveCaret(int index, bool select)
    {
        _caret = Math.Clamp(index, 0, _text.Length);
        _anchor = select ? _anchor : _caret;
        _blinkStart = Time.Unscaled;
    }

    void Change(string text, int caret)
    {
        bool changed = text != _text;
        _text = text;
        MoveCaret(caret, select: false);
        Show();
        if (changed)
            Changed?.Invoke(text);
    }
}
