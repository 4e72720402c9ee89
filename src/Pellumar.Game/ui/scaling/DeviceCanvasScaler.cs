namespace Pellumar.Game.Ui;

/// <summary>Gives canvases a taller page on screens narrower than 9:16. The desktop's stage is 3:4, where it changes nothing.</summary>
public sealed class DeviceCanvasScaler(params Canvas[] canvasScalers) : Component
{
    public const float STANDARD_HEIGHT = Stage.Height;
    public const float STANDARD_WIDTH = Stage.Width;
    public const float MAX_HEIGHT = 860f;
    public const float STANDARD_ASPECT = 16f / 9f;
    public const float NARROW_ASPECT = 2f;

    static float _height = STANDARD_HEIGHT;

    static DeviceCanvasScaler() => GameStatics.OnReset(() => _height = STANDARD_HEIGHT);

    /// <summary>How many times taller than the standard the page is.</summary>
    public static float Scale => _height / STANDARD_HEIGHT;

    public void AdaptTo(Vector2 inSafeArea)
    {
        _height = Maths.Lerp(STANDARD_HEIGHT, MAX_HEIGHT, Maths.InverseLerp(STANDARD_ASPECT, NARROW_ASPECT, inSafeArea.Y / inSafeArea.X));
        foreach (var canvas in canvasScalers)
        {
            canvas.Node.Rect.Size = new Vector2(STANDARD_WIDTH, _height);
            canvas.Node.Scale = new Vector2(1f / Scale);
        }
    }

    protected override void OnStart() => AdaptTo(new Vector2(Stage.Width, Stage.Height));
}
