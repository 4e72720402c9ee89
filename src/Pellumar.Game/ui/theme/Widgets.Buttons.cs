namespace Pellumar.Game.Ui;

// A button's kind follows the field it fills: Button, RipplingButtonClass or PulsingButtonClass.
public static partial class Widgets
{
    const float ShortestButton = 132f;

    /// <summary>The one gold button of a screen. Anything given after the text, such as a price, follows it.</summary>
    public static Node PrimaryButton<T>(out T button, string text = "", params ReadOnlySpan<Node> after) where T : Button, new() =>
        TextButton(out button, PlateStyle.Primary, text, Theme.Heading.In(Theme.Ink), after);

    public static Node QuietButton<T>(out T button, string text = "", params ReadOnlySpan<Node> after) where T : Button, new() =>
        TextButton(out button, PlateStyle.Quiet, text, Theme.Strong, after);

    public static Node DangerButton<T>(out T button, string text = "", params ReadOnlySpan<Node> after) where T : Button, new() =>
        TextButton(out button, PlateStyle.Danger, text, Theme.Strong, after);

    /// <summary>A round button with a line symbol. Its node takes the symbol's name.</summary>
    public static Node GlyphButton<T>(out T button, string glyph, float size = 48f) where T : Button, new() =>
        Pressable(out button, PlateStyle.Pill, Row(Glyph(glyph, size * 0.54f))).Sized(size, size).Named(glyph);

    /// <summary>Turns a row, a column or any other node into the face of a control: a list row, a tile, a button.</summary>
    public static Node Pressable<T>(out T control, PlateStyle style, Node face) where T : Selectable, new()
    {
        control = new T();
        if (control is Button button and not RipplingButtonClass)
            button.PlayClickSound();

        face.On(style, out var plate).With(new AlphaGroup(), out var group).Flexible();
        return Row(0f, face).Named("Button").With(control).With(new ButtonSkin(control, plate, group)).Filled();
    }

    /// <summary>A pill that lights up while it is on. Give it a group to make tabs.</summary>
    public static Node Tab(out Toggle toggle, string text, ToggleGroup? group = null)
    {
        var face = Row(Text(out var label, Theme.Strong, text).OneLine().Flexible()).Padded(new Padding(Theme.Gap, 0f));
        var tab = Pressable(out toggle, PlateStyle.Pill, face).Named("Tab").Sized(0f, Theme.Touch).Flexible();
        toggle.Group = group;
        toggle.PointerDown += GameController.GenericButtonClickHandler;
        return tab.With(new TabLight(toggle, tab.Get<ButtonSkin>()!.Plate, label));
    }

    /// <summary>The first text on a button.</summary>
    public static Label Caption(this Selectable control) => control.Node.GetInChildren<Label>(includeInactive: true)!;

    /// <summary>Adds the usual click, once however often it is asked for.</summary>
    public static void PlayClickSound(this Button button)
    {
        button.Clicked -= GameController.GenericButtonClickHandler;
        button.Clicked += GameController.GenericButtonClickHandler;
    }

    static Node TextButton<T>(out T button, PlateStyle style, string text, TypeStyle type, ReadOnlySpan<Node> after) where T : Button, new()
    {
        var face = Row(8f, Text(text, type).OneLine().Shrinking()).With(after).Padded(new Padding(22f, 0f));
        return Pressable(out button, style, face)
            .Sized(0f, Theme.ButtonHeight)
            .With(new LayoutElement { MinWidth = ShortestButton });
    }

    static Node Filled(this Node row)
    {
        row.Get<StackLayout>()!.Stretch = true;
        return row;
    }

    sealed class TabLight(Toggle toggle, Plate plate, Label label) : Component
    {
        PlateStyle? _unlit;

        protected override void OnLateFrame()
        {
            _unlit ??= plate.Style;
            plate.Style = toggle.IsOn ? PlateStyle.Lit : _unlit;
            label.Color = toggle.IsOn ? Theme.WaterDeep : Theme.Ivory;
        }
    }
}
