/*
 * Shows a decoration by its tid as flat images in the interface, apart from the pond's own
 * renderers. Make builds the box with its images hidden, and Show fills them and can be called
 * again for another tid.
 */
namespace Pellumar.Game.MyPond;

/// <summary>A decoration's sprites, stacked and fitted into a square of the interface.</summary>
public sealed class DecorationPicture : Component
{
    // Pebbles should not look as big as bridges.
    const float LargestZoom = 1.6f;

    readonly Image[] _decorationImages = new Image[VaelPondDecorationManagerClass.MostSprites];

    public static Node Make(out DecorationPicture picture, float size)
    {
        var box = Box(size, size).Named("Decoration").With(new DecorationPicture(), out picture);
        for (int i = 0; i < picture._decorationImages.Length; i++)
            box.AddChild(Picture(out picture._decorationImages[i], size).Hidden());
        return box;
    }

    public void Show(int tid)
    {
        // A tid without a template name gives null, and the empty slots that replace it hide what
        // was shown before.
        var sprites = VaelPondDecorationManagerClass.GetSprites(tid) ?? new Sprite?[_decorationImages.Length];
        float longestSide = sprites.Max(sprite => sprite is null ? 1f : MathF.Max(sprite.Size.X, sprite.Size.Y));
        // One zoom for the whole stack keeps its sprites in proportion. In a box 200 wide, sides
        // of 100 and 50 would allow 2, are held to 1.6 and become 160 and 80; a side of 400 gets
        // 0.5.
        float zoom = MathF.Min(Node.Rect.Width / longestSide, LargestZoom);
        foreach (var (image, sprite) in _decorationImages.Zip(sprites))
        {
            image.Sprite = sprite;
            image.Node.Active = sprite is not null;
            if (sprite is not null)
                image.Node.Sized(sprite.Size.X * zoom, sprite.Size.Y * zoom);
        }
    }
}
