/*
 * Checks that packing sprites onto a shared page changes nothing that is seen. Draw lays sprites
 * out in a row, takes the host's picture and clears the row again, so that two drawings can be
 * compared pixel by pixel. Sprites that a page cannot hold must come back untouched.
 */
using SkiaSharp;

namespace Pellumar.Engine.Tests;

public sealed class SpriteAtlasTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    readonly HeadlessHost _host = new();

    public SpriteAtlasTests() => Stage.Spawn(new Node()).Add(new Camera { IsMain = true, Background = Color.Black });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PackedSpritesShareAPageAndDrawAsTheirPicturesAlone()
    {
        // Odd sizes, colour right up to the edges, and a pivot off the middle.
        Sprite[] sprites =
        [
            new("rings", Texture.FromFunction("rings", 37, 21, uv => MathF.Sin(uv.X * 40f) > 0f ? Red : Color.White), new Vector2(150, 60)),
            new Sprite("corner", Texture.FromFunction("corner", 9, 30, uv => new Color(uv.X, uv.Y, 1f)), new Vector2(40, 120)) { Pivot = new(0, 1) },
            new("blue", Texture.FromFunction("blue", 16, 16, _ => Blue), new Vector2(30)),
        ];
        var packed = SpriteAtlas.Pack("test", sprites);

        Assert.Single(packed.Select(sprite => sprite.Texture).Distinct());
        Assert.Equal(sprites.Select(sprite => (sprite.Name, sprite.Size, sprite.Pivot)), packed.Select(sprite => (sprite.Name, sprite.Size, sprite.Pivot)));
        using var alone = Draw(sprites);
        using var onPage = Draw(packed);
        Assert.All(Enumerable.Range(0, alone.Width * alone.Height), i =>
        {
            // Both pictures come from the same host and have the same size, so one index finds the
            // same pixel in both. The three channel differences may add up to 6, which leaves room
            // for rounding.
            var (a, b) = (alone.GetPixel(i % alone.Width, i / alone.Width), onPage.GetPixel(i % alone.Width, i / alone.Width));
            Assert.True(Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 6, $"{a} and {b} at pixel {i}");
        });
    }

    [Fact]
    public void APictureDrawnSmallTakesNothingFromItsNeighbours()
    {
        // Only the red sprite is drawn, though blue shares its page. Shrinking 64 pixels to 8
        // units blends many of them into one, and that is where a neighbour's colour could leak
        // in.
        var red = SpriteAtlas.Pack("test", [Solid("red", Red), Solid("blue", Blue)])[0];

        using var picture = Draw([red with { Size = new Vector2(8) }]);
        // A block of 14 by 14 pixels around the sprite at x -100, leaving 3 pixels of margin on
        // all sides of its 8. Finding red proves that the block is in the right place.
        var around = Enumerable.Range(0, 14 * 14).Select(i => picture.GetPixel(285 - 100 - 7 + i % 14, 380 - 7 + i / 14)).ToList();
        Assert.Contains(SKColors.Red, around);
        Assert.All(around, pixel => Assert.Equal(0, pixel.Blue));
    }

    [Fact]
    public void WhatCannotShareAPageIsLeftAsItWas()
    {
        var repeating = Solid("tiles", Red);
        repeating.Texture.Repeats = true;
        // Three reasons to be left out: a repeating texture, a sprite showing part of its texture,
        // and a picture of 3000 pixels a side.
        Sprite[] sprites = [repeating, Solid("cropped", Red) with { UvRect = new Rect(0, 0, 0.5f, 1) }, Solid("huge", Red, pixels: 3000)];

        // Compares by reference, since an equal copy would pass an ordinary comparison of records.
        Assert.Equal(sprites, SpriteAtlas.Pack("test", sprites), ReferenceEqualityComparer.Instance);
    }

    static Sprite Solid(string name, Color colour, int pixels = 64) => new(name, Texture.FromFunction(name, pixels, pixels, _ => colour), new Vector2(100));

    // Side by side along the stage, 100 units apart.
    SKBitmap Draw(IEnumerable<Sprite> sprites)
    {
        var row = Stage.Spawn(new Node());
        foreach (var (sprite, i) in sprites.Select((sprite, i) => (sprite, i)))
            row.AddChild(new Node().At(-100 + 100 * i, 0).With(new SpriteRenderer(sprite)));
        var picture = _host.Picture();
        // The row is removed and a step taken so that the next drawing starts with an empty stage.
        // The picture stays the caller's to dispose of.
        row.Destroy();
        _host.Step();
        return picture;
    }
}
