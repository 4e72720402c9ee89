namespace Pellumar.Game.MyPond;

// Panning, flinging and zooming the main camera, which the pond borrows while it is shown.
public sealed partial class VaelPondClass
{
    public const float FRICTION = 1400f;
    public const float CAMERA_MIN_ORTHO_SIZE = 380f;
    public const float CAMERA_MAX_ORTHO_SIZE = 760f;

    /// <summary>The frame length at which the pond's per-frame factors were tuned.</summary>
    public const float TunedFrameSeconds = 1f / 30f;

    const float CAMERA_MIN_SCALE_PERCENTAGE = 0.8f;
    const float LargestSizeWithFullReach = 608f;
    const float FastestFling = 800f;
    const float EasingSpeed = 50f;
    const float StoppingSpeed = 10f;

    Vector2 _velocity;
    Vector2 _deceleration;
    Vector2 _previousCameraPosition;
    float _currentOrthographicSize;
    float _defaultOrthographicSize;

    static Camera MainCamera => Camera.Main!;

    /// <summary>Moves the pond by this much, and so the camera the other way.</summary>
    public void MoveCamera(Vector2 inDelta)
    {
        float reach = Math.Clamp(LargestSizeWithFullReach / MainCamera.Size, CAMERA_MIN_SCALE_PERCENTAGE, 1f) * CurrentWorldRadius;
        MainCamera.Node.XY = Node.XY + (MainCamera.Node.XY - inDelta - Node.XY).NoLongerThan(reach);
    }

    /// <summary>Keeps within the limits of zoom, and draws the camera in if it now sees too far past the edge.</summary>
    public void SetCameraSize(float inSize)
    {
        MainCamera.Size = Math.Clamp(inSize, CAMERA_MIN_ORTHO_SIZE, CAMERA_MAX_ORTHO_SIZE);
        MoveCamera(Vector2.Zero);
    }

    public void SetVelocity(Vector2 inVelocity)
    {
        _velocity = inVelocity.NoLongerThan(FastestFling);
        _deceleration = _velocity == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(_velocity) * FRICTION;
    }

    public void StopVelocity() => SetVelocity(Vector2.Zero);

    void Coast(float seconds)
    {
        if (_velocity == Vector2.Zero)
            return;

        MoveCamera(_velocity * seconds);
        if (_velocity.Length() < EasingSpeed)
            _velocity *= MathF.Pow(0.9f, seconds / TunedFrameSeconds);
        else
            _velocity -= _deceleration * seconds;

        // One long frame can brake it past a standstill.
        if (_velocity.Length() < StoppingSpeed || Vector2.Dot(_velocity, _deceleration) <= 0f)
            StopVelocity();
    }

    void InitialiseCamera() => _currentOrthographicSize = _defaultOrthographicSize = MainCamera.Size;

    void TakeCamera()
    {
        MainCamera.Node.XY = _previousCameraPosition;
        SetCameraSize(_currentOrthographicSize);
        Water.FrameUpdate(0f, 0);
    }

    // Also when it is only covered: a stack that is rewritten drops the pond's screen without telling it.
    void ReturnCamera()
    {
        StopVelocity();
        if (Camera.Main is { } camera)
            (_currentOrthographicSize, camera.Size) = (camera.Size, _defaultOrthographicSize);
    }
}
