namespace Pellumar.Game.Ui;

public static partial class Widgets
{
    /// <summary>A pill with an icon and a number, as wide as they need. Its node takes the icon's name.</summary>
    public static Node CounterPill(out Button button, string icon, out Node picture, out Label number, params ReadOnlySpan<Node> after)
    {
        var count = Text(out number, Theme.Strong with { Size = 18f }).OneLine().With(new LayoutElement { MinWidth = 28f });
        var face = Row(7f, Icon(icon, 30f).As(out picture), count).With(after).Padded(new Padding(10f, 0f, 14f, 0f));
        var pill = Pressable(out button, PlateStyle.Pill, face).Named(icon).Sized(0f, 48f);
        pill.Get<LayoutGroup>()!.FitWidth = true;
        return pill;
    }
}
