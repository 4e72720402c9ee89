/*
 * Gives UI tests a headless host, a canvas to hang nodes on and helpers that feed pointer events.
 * A helper converts its point to pixels, feeds the event and steps the host, so its effects can be
 * asserted on return. Field initialisers of a derived class run before the host is made, while its
 * constructor body can already use Root.
 */
using SkiaSharp;

namespace Pellumar.Engine.Tests;

/// <summary>A stage with one canvas, and a hand to work it. Points are from the middle of the stage.</summary>
public abstract class UiFixture : IDisposable
{
    /// <summary>
    /// Host's initialiser runs before this body, so there is a stage to spawn on.
    /// </summary>
    protected UiFixture() => Root = Stage.Spawn(new Node("canvas").With(new Canvas()));

    protected HeadlessHost Host { get; } = new();
    protected Node Root { get; }
    protected InputState Feed => Host.Stage.Input;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 Pixels(float x, float y) => Input.ToPixels(new Vector2(x, y));

    protected static Node Box(float width, float height, Color? color = null) =>
        new Node("box").Sized(width, height).With(new Image { Color = color ?? Color.White });

    protected void Press(float x, float y)
    {
        Feed.PressPointer(Pixels(x, y));
        Host.Step();
    }

    protected void Move(float x, float y)
    {
        Feed.MovePointer(Pixels(x, y));
        Host.Step();
    }

    protected void Release(float x, float y)
    {
        Feed.ReleasePointer(Pixels(x, y));
        Host.Step();
    }

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected SKColor ColorAt(float x, float y)
    {
        using var picture = Host.Picture();
        // Pixel rows count downwards from the top, so y is subtracted; (0, 0) reads the middle
        // pixel.
        return picture.GetPixel((int)(Stage.Width / 2f + x), (int)(Stage.Height / 2f - y));
    }
}
