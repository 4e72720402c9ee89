namespace Pellumar.Game.Dragons;

/// <summary>
/// A dragon for a screen, a popup or a list row, in a box about four fifths as tall as it is wide.
/// Dress it with <c>dragon.Show(pattern, base, spot)</c>, <c>SetColorsAndSkin</c> or <c>SetSilhouette</c>.
/// </summary>
public static class DragonPicture
{
    const float SecondsInPose = 6f;

    static readonly Sprite Halo = new("DragonHalo", Texture.SoftDot, DragonFigure.Size * 1.25f);

    /// <summary>A living dragon in a halo.</summary>
    /// <param name="changesPose">Otherwise it keeps one pose, and only ripples.</param>
    public static Node Make(out DragonUIRepresentation dragon, float width = 300f, bool changesPose = true, bool lit = true)
    {
        dragon = Animated(changesPose);
        return Frame(dragon.Node, width, lit);
    }

    /// <summary>A still dragon, which costs less to draw: for long lists, up to about 170 wide.</summary>
    public static Node MakeFlat(out DragonUIRepresentation dragon, float width = 130f, bool lit = true)
    {
        var node = new Node("Dragon").With(new AlphaGroup());
        var (body, pattern, overlay) = (Layer(node, "DragonFlatBody"), Layer(node, null), Layer(node, "DragonFlatOverlay"));
        var (sheet, flat) = (DragonSheet.Size, DragonSheet.Flat);
        pattern.UvRect = new Rect(flat.X / sheet.X, 1f - flat.Max.Y / sheet.Y, flat.Width / sheet.X, flat.Height / sheet.Y);
        dragon = node.Add(new DragonImageClass(body, pattern, overlay));
        dragon.SetSilhouette();
        return Frame(node, width, lit);
    }

    /// <summary>The bare dragon, <see cref="DragonFigure.Size"/> large.</summary>
    public static DragonAnimatedImageClass Animated(bool changesPose)
    {
        var node = new Node("Dragon");
        var poser = DragonPoser.Make();
        if (changesPose)
            poser.Node.Add(new DragonAnimatedImageRandomPose { delay = SecondsInPose });

        var dragon = node.Add(new DragonAnimatedImageClass(Layer(node, "DragonSilhouette"), poser));
        node.AddChild(poser.Node);
        dragon.SetSilhouette();
        return dragon;
    }

    static Image Layer(Node dragon, string? picture) => dragon
        .AddChild(new Node(picture ?? "Pattern").Sized(DragonFigure.Size.X, DragonFigure.Size.Y))
        .Add(new Image(picture is null ? null : DragonArt.Load(picture)) { HitTestable = false });

    static Node Frame(Node dragon, float width, bool lit)
    {
        float zoom = width / DragonFigure.Size.X;
        var inside = new Node("Zoom") { Scale = new Vector2(zoom) };
        if (lit)
            inside.AddChild(new Node("Light") { Z = 1f }).Add(new SpriteRenderer(Halo) { Color = DragonArt.Violet.WithAlpha(0.5f) });

        var box = new Node("DragonPicture").Sized(width, DragonFigure.Size.Y * zoom).With(inside.With(dragon));
        box.SetLayerOfTree(Layers.UI);
        return box;
    }
}
