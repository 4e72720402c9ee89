namespace Pellumar.Game.Ui;

/// <summary>Keeps the canvas on its node from stretching beyond a shape. The desktop's stage is never that tall.</summary>
public sealed class MaxScreenHeightCanvasScaler(
    float inWantedElementScale = 1f, float inMaxSupportedHeightAspect = 17f, float inMaxSupportedWidthAspect = 9f) : Component
{
    const float Least = 0.01f;

    readonly float _wantedElementScale = MathF.Max(inWantedElementScale, Least);
    readonly float _maxAspect = MathF.Max(inMaxSupportedHeightAspect, Least) / MathF.Max(inMaxSupportedWidthAspect, Least);

    public Node[] TransformsToInverseScaleAsCompensation { get; init; } = [];

    /// <param name="inScreen">Its size in any unit; the stage's height spans it.</param>
    public void AdaptTo(Vector2 inScreen)
    {
        if (inScreen.Y / inScreen.X < _maxAspect)
            return;

        float width = Stage.Height * inScreen.X / inScreen.Y;
        Node.Scale = new Vector2(_wantedElementScale);
        Node.WorldXY = Vector2.Zero;
        Node.Rect.Size = new Vector2(width, width * _maxAspect) / _wantedElementScale;
        foreach (var node in TransformsToInverseScaleAsCompensation)
            node.Scale = new Vector2(1f / _wantedElementScale);
    }

    protected override void OnCreated() => AdaptTo(new Vector2(Stage.Width, Stage.Height));
}
