using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class Camera
{
    readonly DrawQueue _queue = new();
    RenderTarget? _beforeEffect;

    /// <summary>Raised only when a picture is really drawn, so no game logic may hang on it.</summary>
    public event Action? BeforeRender;

    /// <inheritdoc cref="BeforeRender"/>
    public event Action? AfterRender;

    /// <summary>
    /// Draws cameras now, live or not, one over the other in the order given, into a new picture.
    /// Each keeps its height and shows as much width as the picture's shape asks for.
    /// </summary>
    public static Texture Capture(int width, int height, params ReadOnlySpan<Camera> cameras)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var context = new DrawContext { Canvas = surface.Canvas };
        foreach (var camera in cameras)
            camera.Render(context, SKRect.Create(width, height));
        return new Texture("Capture", surface.Snapshot());
    }

    internal void Render(DrawContext context, SKRect area)
    {
        BeforeRender?.Invoke();
        var screen = context.Canvas;
        var output = Target?.Begin(context, area) ?? area;
        if (PostEffect is null)
            DrawWorld(context, output);
        else
            DrawThroughEffect(context, output);
        Target?.End();
        context.Canvas = screen;
        AfterRender?.Invoke();
    }

    void DrawThroughEffect(DrawContext context, SKRect area)
    {
        var output = context.Canvas;
        _beforeEffect ??= new RenderTarget();
        DrawWorld(context, _beforeEffect.Begin(context, area));
        _beforeEffect.End();

        context.Canvas = output;
        context.View = new Matrix3x2(area.Width, 0f, 0f, -area.Height, area.Left, area.Bottom);
        context.EnterWorld();
        context.DrawQuad(new Rect(0f, 0f, 1f, 1f), _beforeEffect.Texture, PostEffect, Color.White);
    }

    void DrawWorld(DrawContext context, SKRect area)
    {
        if (Background is { } background)
            context.Canvas.DrawColor(background.WithAlpha(1f).ToSkia());

        var centre = Node.WorldXY;
        float zoom = area.Height / (2f * Size);
        context.Alpha = 1f;
        context.View = Matrix3x2.CreateTranslation(-centre) * new Matrix3x2(zoom, 0f, 0f, -zoom, area.MidX, area.MidY);

        var view = Rect.Around(centre, new Vector2(area.Width, area.Height) / zoom);
        var scenes = Stage.Current.Scenes;
        for (int i = 0; i < scenes.Count; i++)
        {
            foreach (var root in scenes[i].RootList)
                _queue.Gather(root, Sees, view);
        }
        _queue.Flush(context);
    }
}
