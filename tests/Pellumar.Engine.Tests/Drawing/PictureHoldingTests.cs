/*
 * Checks that a texture's decoded picture is let go after going undrawn and is made again when
 * needed. Counted builds textures that count their decodes in _decodes, Show puts them on the
 * stage, and Draw moves the clock on while drawing. Activity is switched on the node, so the
 * texture itself stays in use throughout.
 */
using SkiaSharp;

namespace Pellumar.Engine.Tests;

public sealed class PictureHoldingTests : IDisposable
{
    readonly HeadlessHost _host = new();
    int _decodes;

    public PictureHoldingTests() => Stage.Spawn(new Node()).Add(new Camera { IsMain = true, Background = Color.Black });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APictureLeftUndrawnForAMinuteIsDecodedAgainWhenItReturns()
    {
        // The name's length sets the place: "shown" lands at x -20 and "hidden" at 0.
        var shown = Show(Counted("shown"));
        var hidden = Show(Counted("hidden"));
        Draw(1);
        Assert.Equal(2, _decodes);

        hidden.Node.Active = false;
        Draw(200);
        // The shown picture was drawn all along, so it needed no second decode.
        Assert.Equal(2, _decodes);

        hidden.Node.Active = true;
        Draw(1);
        Assert.Equal(3, _decodes);
        Assert.Equal(SKColors.Red, PixelAt(hidden));
        Assert.Equal(SKColors.Red, PixelAt(shown));
    }

    Texture Counted(string name) => new(name, 16, 16, () =>
    {
        _decodes++;
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Red);
        return SKImage.FromBitmap(bitmap);
    });

    static SpriteRenderer Show(Texture texture) =>
        Stage.Spawn(new Node { X = texture.Name.Length * 20 - 120 }).Add(new SpriteRenderer(new Sprite(texture.Name, texture, new Vector2(40))));

    // A second of the clock between pictures, so that a minute passes within the sweeps.
    void Draw(int pictures)
    {
        for (int i = 0; i < pictures; i++)
        {
            _host.Step(1f);
            _host.Picture().Dispose();
        }
    }

    SKColor PixelAt(SpriteRenderer sprite)
    {
        using var picture = _host.Picture();
        return picture.GetPixel(285 + (int)sprite.Node.X, 380);
    }
}
