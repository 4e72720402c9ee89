namespace Pellumar.Game.Pond;

/// <summary>Eases the scene's camera after a target. The visible rectangle keeps the screen's size whatever the zoom.</summary>
public sealed class PondViewportClass
{
    public const float MAX_ZOOM = 1.5f;

    const float FollowSpeed = 1.9f;

    readonly Camera _camera;
    readonly float _baseCameraSize;
    int _halfPondWidth;
    int _halfPondHeight;

    public PondViewportClass(Camera inCamera, int inSizeX, int inSizeY)
    {
        _camera = inCamera;
        _baseCameraSize = inCamera.Size;
        ScreenResized(inSizeX, inSizeY);
    }

    /// <summary>The centre itself, not a copy.</summary>
    public Vec2 Center { get; } = new();

    public float minX { get; private set; }
    public float maxX { get; private set; }
    public float minY { get; private set; }
    public float maxY { get; private set; }

    public float Zoom
    {
        get;
        set
        {
            field = MathF.Min(value, MAX_ZOOM);
            ShowView();
        }
    } = 1f;

    public void RunTimeReset() => Center.Set(0f, 0f);

    public void ScreenResized(int inSizeX, int inSizeY) => (_halfPondWidth, _halfPondHeight) = (inSizeX / 2, inSizeY / 2);

    public void FrameUpdate(Vec2 inTarget, float inElapsedSeconds)
    {
        Center.InterpTo(inTarget, inElapsedSeconds, FollowSpeed);
        (minX, maxX) = (Center.x - _halfPondWidth, Center.x + _halfPondWidth);
        (minY, maxY) = (Center.y - _halfPondHeight, Center.y + _halfPondHeight);
        ShowView();
    }

    public void SnapTo(Vec2 inTarget)
    {
        Center.Copy(inTarget);
        ShowView();
    }

    public Vector2 ScreenToWorld(Vector2 inScreenPoint) => _camera.ScreenToWorld(inScreenPoint);

    /// <summary>Whether a box around the point overlaps the view. Touching its edge is not enough.</summary>
    public bool IsInsideWater(Vec2 inPos, float inWidth, float inHeight) => IsInsideWaterWithOffset(inPos.x, inPos.y, inWidth, inHeight);

    public bool IsInsideWaterWithOffset(float inX, float inY, float inWidth, float inHeight) =>
        minX < inX + inWidth / 2f && maxX > inX - inWidth / 2f && minY < inY + inHeight / 2f && maxY > inY - inHeight / 2f;

    // Both, every time: the other worlds borrow the same camera.
    void ShowView()
    {
        _camera.Node.XY = Center;
        _camera.Size = _baseCameraSize / Zoom;
    }
}
