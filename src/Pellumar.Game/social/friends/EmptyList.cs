namespace Pellumar.Game.Social;

static class EmptyList
{
    /// <summary>A lit picture over a few words. It covers the list that it is put in.</summary>
    public static Node Make(string icon, out Label text, params ReadOnlySpan<Node> below) => Column(
            Theme.Padding,
            Box(0f, 170f, Glow(380f, 300f, Theme.Teal.WithAlpha(0.4f)), Icon(icon, 160f)),
            Text(out text, Theme.Body with { Size = 19f }).Shadowed())
        .With(below).Padded(new Padding(56f, 0f, 56f, 48f)).Aligned(Alignment.Centre).Stretched();
}
