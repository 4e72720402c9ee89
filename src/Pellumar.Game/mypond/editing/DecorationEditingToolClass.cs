namespace Pellumar.Game.MyPond;

/// <summary>The handles round the decoration that is being edited. It only shows them and says where they are.</summary>
public sealed partial class DecorationEditingToolClass : Component
{
    /// <summary>The knob's distance from the centre at unit scale.</summary>
    public const float DecoToolWidth = 62f;

    const float ARROW_DIM_VALUE = 0.3f;
    const float ZButtonOffsetFromRing = 46f;
    const float ArrowOffsetFromRing = -17f;

    public float AngleInDegrees { get => _mainGroup.Rotation; set => _mainGroup.Rotation = value; }

    /// <summary>Follows the camera's zoom, so that the handles keep their size on the screen.</summary>
    public float UiZoomScale { get => Node.Scale.X; set => Node.Scale = new Vector2(value); }

    public Vector2 RotationKnobPosition => _rotationKnobSprite.Node.WorldXY;
    public Vector2 UpButtonPosition => _moveUpButton.WorldXY;
    public Vector2 DownButtonPosition => _moveDownButton.WorldXY;
    public bool UpButtonActive => _moveUpButton.Active;
    public bool DownButtonActive => _moveDownButton.Active;

    /// <summary>Within limits: the knob must clear the centre of the smallest decoration, and stay on the screen round the largest.</summary>
    public static float SizeFactor(VaelPondDecorationClass inDeco) => Math.Clamp(inDeco.SpriteRadiusRatio, 0.6f, 1.55f);

    public void ScaleUI(float inScale)
    {
        float distance = DecoToolWidth * inScale;
        _lineGroup.Radius = distance;
        _rotationKnobSprite.Node.X = distance;
        _moveUpButton.Y = distance + ZButtonOffsetFromRing;
        _moveDownButton.Y = -_moveUpButton.Y;
        foreach (var arrow in _translationArrows)
            arrow.Node.Y = distance + ArrowOffsetFromRing;
    }

    public void SetPositionToDecoration(VaelPondDecorationClass inDeco) => Node.WorldXY = inDeco.Node.WorldXY;

    public void PointHandleToCenterOfScreen() => PointHandleAt(Camera.Main!.Node.WorldXY);

    public void PointHandleAt(Vector2 inPoint) =>
        AngleInDegrees = MathF.Atan2(inPoint.Y - Node.WorldXY.Y, inPoint.X - Node.WorldXY.X) * Maths.RadiansToDegrees;

    public void UpdateZButtons(VaelPondDecorationClass inDeco)
    {
        _moveUpButton.Active = VaelPondDecorationManagerClass.IndexOfNextDecorationAbove(inDeco).HasValue;
        _moveDownButton.Active = VaelPondDecorationManagerClass.IndexOfNextDecorationBelow(inDeco).HasValue;
    }

    public void SetRotationHandleColor(Color inColor) => _rotationKnobSprite.Color = inColor;

    public void DimTranslationArrows() => SetTranslationArrowsAlpha(ARROW_DIM_VALUE);

    public void DimRotationArrows() => SetRotationArrowAlpha(ARROW_DIM_VALUE);

    public void UnDimAllArrows()
    {
        SetTranslationArrowsAlpha(1f);
        SetRotationArrowAlpha(1f);
    }

    public void SetTranslationArrowsAlpha(float inValue)
    {
        foreach (var arrow in _translationArrows)
            arrow.Alpha = inValue;
    }

    public void SetRotationArrowAlpha(float inValue) => _rotationArrow.Alpha = inValue;
}
