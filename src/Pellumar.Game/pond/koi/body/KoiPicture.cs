namespace Pellumar.Game.Pond;

/// <summary>A swimming koi for a screen, a popup or a list row.</summary>
public static class KoiPicture
{
    static readonly Sprite Pool = new("KoiPool", Texture.SoftDot, new Vector2(1.35f, 0.75f));

    /// <summary>
    /// A box, half as tall as it is wide, with a koi in a pool of light. Dress the koi with
    /// <c>koi.Initialise(pattern, base, spot)</c> or <c>TryInitialise</c>.
    /// </summary>
    /// <param name="fullScale">The koi's own scale at which it fills the box: the largest size given to <c>ScaleByLevel</c>.</param>
    public static Node Make(out FishAnimationClass koi, float width = 170f, float fullScale = 1f, bool lit = true)
    {
        koi = KoiTemplate.BuildForUi();
        koi.scaleXY = fullScale;

        var box = new Node("KoiPicture");
        box.Rect.Size = new Vector2(width, width / 2f);
        if (lit)
            box.AddChild(new Node("Light") { Z = 1f, Scale = new Vector2(width) }).Add(new SpriteRenderer(Pool) { Color = Color.Hex(0x29948f, 0.5f) });
        return box.With(new Node("Zoom") { Scale = new Vector2(width / (KoiTemplate.Length * fullScale)) }.With(koi.Node));
    }
}
