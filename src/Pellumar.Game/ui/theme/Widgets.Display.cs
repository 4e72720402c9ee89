namespace Pellumar.Game.Ui;

public static partial class Widgets
{
    public static Node Text(string text, TypeStyle style) => Text(out _, style, text);

    public static Node Text(out Label label, TypeStyle style, string text = "") =>
        new Node("Text").With(new Label(text, style.Size) { Color = style.Color, Bold = style.Bold }, out label);

    /// <summary>A label that stays on one line and shrinks instead.</summary>
    public static Node OneLine(this Node text)
    {
        text.Get<Label>()!.Wraps = false;
        return text;
    }

    /// <summary>A label for what players typed: markup is shown as it stands.</summary>
    public static Node Literal(this Node text)
    {
        text.Get<Label>()!.RichText = false;
        return text;
    }

    /// <summary>A label that stays readable straight on a world.</summary>
    public static Node Shadowed(this Node text)
    {
        text.Get<Label>()!.Shadow = new TextShadow(Color.Black.WithAlpha(0.6f), new Vector2(0f, -1.5f), 2.5f);
        return text;
    }

    public static Node Picture(Sprite? sprite, float size) => Picture(out _, size, sprite);

    /// <summary>A picture fitted into a square. It lets presses through.</summary>
    public static Node Picture(out Image image, float size, Sprite? sprite = null) =>
        new Node("Image").Sized(size, size).With(new Image { Sprite = sprite, PreserveAspect = true, HitTestable = false }, out image);

    /// <summary>A picture of the interface bundle.</summary>
    public static Node Icon(string name, float size) => Picture(IconSprite(name), size);

    public static Sprite? IconSprite(string name) => AssetBundleManager.LoadSprite("qjassets", name);

    /// <summary>One of the built-in line symbols, such as "back" or "check".</summary>
    public static Node Glyph(string name, float size = 26f, Color? color = null) =>
        Picture(out var image, size, GlyphSprite(name)).Named(name).Tinted(image, color ?? Theme.Ivory);

    public static Sprite? GlyphSprite(string name) => ContentFolder.BuiltIn.Sprite("glyph-" + name);

    /// <summary>A soft pool of light, to put behind a koi or a prize.</summary>
    public static Node Glow(float width, float height, Color color) => new Node("Glow").Sized(width, height)
        .With(new Image { Sprite = ContentFolder.BuiltIn.Sprite("soft-light"), Color = color, HitTestable = false });

    /// <summary>A badge for its parent's top right corner. With an empty count it is a plain dot.</summary>
    public static Node RedDot(out Label count)
    {
        var dot = Row(Text(out count, Theme.Caption with { Color = Color.White, Bold = true }).OneLine())
            .Named("RedDot").Padded(new Padding(7f, 0f)).Snug().On(PlateStyle.RedDot, out var plate);
        plate.HitTestable = false;
        return dot.With(new LayoutElement { MinWidth = 22f, MinHeight = 22f, Ignored = true }).Pinned(Alignment.TopRight, 3f, 3f);
    }

    public static Node Field(out TextField field, string placeholder = "", float height = 48f)
    {
        var inside = new Node("Inside").Stretched(new Padding(14f, 4f)).With(new Mask()).With(
            Text(out var hint, Theme.Secondary, placeholder).OneLine().Aligned(Alignment.Left).Stretched(),
            Text(out var label, Theme.Body).OneLine().Literal().Aligned(Alignment.Left).Stretched());
        return new Node("Field").Sized(0f, height).On(PlateStyle.Field).With(inside).With(new TextField(label, hint), out field);
    }

    static Node Tinted(this Node node, Drawable drawable, Color color)
    {
        drawable.Color = color;
        return node;
    }
}
