/*
 * Draws a frame through the stage's live cameras, lowest order first, over black if no camera
 * paints a background on the screen.
 */
using SkiaSharp;

namespace Pellumar.Engine;

public sealed partial class Stage
{
    readonly ShaderWarmUp _shaderWarmUp = new();

    /// <summary>The live cameras.</summary>
    internal List<Camera> Cameras { get; } = [];

    partial void DrawCameras(DrawContext context, SKRect area)
    {
        // Comes first, so that the black or a camera's background covers the specks.
        if (context.IsAccelerated)
            _shaderWarmUp.Step(context, area);

        Cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        if (!Cameras.Exists(static camera => camera is { Target: null, Background: not null }))
            context.Canvas.DrawColor(SKColors.Black);
        for (int i = 0; i < Cameras.Count; i++)
            Cameras[i].Render(context, area);
    }
}
