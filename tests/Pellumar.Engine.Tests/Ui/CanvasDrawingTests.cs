/*
 * Renders small node trees and samples single pixels to check drawing order, group alpha, masks,
 * fills and image cropping. Tests build under Root and read results with ColorAt, whose
 * coordinates start at the centre with y pointing up. Shapes have different sizes, so each sample
 * point shows which of them lies on top there.
 */
using SkiaSharp;

namespace Pellumar.Engine.Tests;

public class CanvasDrawingTests : UiFixture
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void GraphicsDrawInTreeOrderWhileARunOfSpritesSortsByDepth()
    {
        Root.With(Box(300, 300, Red), Square(200, Green).At(0, 0, -5), Square(200, Blue), Box(50, 50), Square(20, Blue).At(0, 0, 99));

        // Green covers blue at 60 because its depth of -5 is nearer within their run. The white
        // box ends that run, so the last square is drawn over it despite its depth of 99.
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.White, SKColors.Blue], new[] { 120, 60, 18, 0 }.Select(x => ColorAt(x, 0)));
    }

    [Fact]
    public void GroupsMultiplyIntoGraphicsButOnlyCapSprites()
    {
        var inner = new Node().With(new AlphaGroup { Alpha = 3 }).With(Box(50, 50, Red.WithAlpha(0.5f)), Square(50, Red.WithAlpha(0.5f)).At(100, 0));
        Root.AddChild(new Node().With(new AlphaGroup { Alpha = 0.5f }).With(inner, Square(50, Red).At(200, 0)));

        // Alpha 3 counts as 1. The box gets 0.5 * 0.5 = 0.25, about 64 of 255, while the sprites
        // get the smaller of their own alpha and the group's, 0.5 or 128.
        Assert.Equal([64, 128, 128], new[] { 0, 100, 200 }.Select(x => (int)ColorAt(x, 0).Red));
    }

    [Fact]
    public void AMaskClipsGraphicsAndSpritesAndFadesItsEdge()
    {
        var mask = new Mask { CornerRadius = 30, Softness = new Vector2(40, 0) };
        Root.AddChild(new Node().Sized(200, 200).With(mask).With(Box(400, 400, Red), Square(100, Red).At(0, 100)));
        Root.AddChild(Box(20, 20, Blue).At(200, 0));

        // The samples lie inside the mask, on the sprite above its edge, in the rounded corner,
        // and on a box outside the masked node.
        Assert.Equal([SKColors.Red, SKColors.Black, SKColors.Black, SKColors.Blue], [ColorAt(0, 90), ColorAt(0, 110), ColorAt(97, 97), ColorAt(200, 0)]);
        // 80 is 20 units from the edge at 100, halfway through the softness of 40, so red is near
        // half.
        Assert.InRange(ColorAt(80, 0).Red, 110, 145);
    }

    [Theory]
    [InlineData(FillMode.FromLeft, -40, 0, 0, 0)]
    [InlineData(FillMode.FromBottom, 0, -40, 0, 0)]
    [InlineData(FillMode.Clockwise, 45, 45, -45, 45)]
    [InlineData(FillMode.Anticlockwise, -45, 45, -45, -45)]
    public void AQuarterFilledImageShowsThatQuarter(FillMode mode, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        Root.AddChild(new Node().Sized(100, 100)).Add(new Image { FillMode = mode, FillAmount = 0.25f });

        // A quarter of the 100-wide image from the left spans -50 to -25; the radial modes start
        // at the top.
        Assert.Equal((SKColors.White, SKColors.Black), (ColorAt(shownX, shownY), ColorAt(hiddenX, hiddenY)));
    }

    [Fact]
    public void APictureStandsUprightKeepsItsAspectAndCanBeCropped()
    {
        var sprite = new Sprite(Texture.FromFunction("flag", 64, 64, uv => uv.Y < 0.5f ? Red : Blue));
        var image = Root.AddChild(new Node().Sized(300, 100)).Add(new Image(sprite) { PreserveAspect = true });
        // Keeping the square aspect in a 300 by 100 box leaves a picture from -50 to 50, so 80 is
        // empty.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Black], [ColorAt(0, 30), ColorAt(0, -30), ColorAt(80, 0)]);

        image.UvRect = new Rect(0, 0, 1, 0.4f);
        // UvRect counts from the bottom, unlike the function that painted the texture, so its
        // first 40 percent is blue.
        Assert.Equal(SKColors.Blue, ColorAt(0, 30));

        // The crop is of the sprite, wherever it lies on its texture.
        image.Sprite = SpriteAtlas.Pack("page", [new Sprite(Texture.FromFunction("green", 64, 64, _ => Green)), sprite])[1];
        Assert.Equal([SKColors.Blue, SKColors.Blue], [ColorAt(0, 30), ColorAt(0, -30)]);
        image.UvRect = new Rect(0, 0.6f, 1, 0.4f);
        Assert.Equal([SKColors.Red, SKColors.Red], [ColorAt(0, 30), ColorAt(0, -30)]);
    }

    static Node Square(float size, Color color) =>
        new Node().With(new SpriteRenderer(new Sprite("square", Texture.White, new Vector2(size))) { Color = color });
}
