namespace Pellumar.Game.MyPond;

/// <summary>
/// A decoration in a personal pond: up to three sprites on successive layers. Every change goes through its record,
/// so the picture shows exactly what will be saved.
/// </summary>
public sealed partial class VaelPondDecorationClass : EasyBehaviour
{
    public const float Z_SPACING = 0.001f;

    const float RadiusWithoutPicture = 50f;

    readonly SpriteRenderer _baseRenderer = new();
    readonly SpriteRenderer _secondRenderer = new();
    readonly SpriteRenderer _thirdRenderer = new();
    float _spriteRadius;
    bool _isStandingBy;

    public VaelPondDecorationDataClass Data { get; private set; } = new(0);
    public int LayerIndex { get; private set; } = VaelPondDecorationManagerClass.FLOOR_LAYER;

    /// <summary>How far from its centre it can be touched.</summary>
    public float Radius => _spriteRadius * Data.scale;

    public float SpriteRadiusRatio => _spriteRadius * 0.01f;
    public int NumberOfLayers => _thirdRenderer.Node.Active ? 3 : _secondRenderer.Node.Active ? 2 : 1;
    public float HighestZ => (NumberOfLayers switch { 3 => _thirdRenderer, 2 => _secondRenderer, _ => _baseRenderer }).Node.WorldPosition.Z;

    public override float x
    {
        set
        {
            Data.x = value;
            base.x = Data.x;
        }
    }

    public override float y
    {
        set
        {
            Data.y = value;
            base.y = Data.y;
        }
    }

    public override float scaleXY
    {
        set
        {
            Data.scale = value;
            base.scaleXY = Data.scale;
        }
    }

    public override float rotationDegrees
    {
        set
        {
            Data.rotationInDegrees = value;
            base.rotationDegrees = Data.rotationInDegrees;
        }
    }

    public override float rotationRadians
    {
        set
        {
            Data.rotationInRadians = value;
            base.rotationRadians = Data.rotationInRadians;
        }
    }

    /// <summary>The ordinary template. A special one adds a child with a <see cref="PondEffect"/> or a <see cref="PondColourChanger"/>.</summary>
    public static Node Make()
    {
        var decoration = new VaelPondDecorationClass();
        var third = new Node("Third").With(decoration._thirdRenderer);
        return new Node("Decoration").With(decoration._baseRenderer).With(decoration)
            .With(new Node("Second").With(decoration._secondRenderer).With(third));
    }

    /// <summary>Call once it is under its own layer.</summary>
    public void Initialise(VaelPondDecorationDataClass inData, int inLayerIndex, Sprite?[] inSpriteArray, Node? inSecondLayer, Node? inThirdLayer)
    {
        (Data, LayerIndex) = (inData, inLayerIndex);
        ResetAnimation();
        z = Data.z * -Z_SPACING;
        StandBy(false);

        _baseRenderer.Sprite = inSpriteArray[0];
        _spriteRadius = inSpriteArray[0] is { Size: var extent } ? MathF.Max(extent.X, extent.Y) / 2f : RadiusWithoutPicture;
        Lift(_secondRenderer, inSpriteArray[1], Node.Parent, inSecondLayer);
        Lift(_thirdRenderer, inSpriteArray[2], inSecondLayer, inThirdLayer);
    }

    public void SetZByIndex(int inIndex)
    {
        Data.z = inIndex;
        z = inIndex * -Z_SPACING;
    }

    /// <summary>Half shows it while another of its group is tried out.</summary>
    public void DeactivateForPreview() => StandBy(true);

    public void ReactivateAfterPreview() => StandBy(false);

    static void Lift(SpriteRenderer renderer, Sprite? sprite, Node? layerBelow, Node? layer)
    {
        renderer.Sprite = sprite;
        renderer.Node.Active = sprite is not null;
        renderer.Node.Z = layer?.WorldPosition.Z - layerBelow?.WorldPosition.Z ?? 0f;
    }

    void StandBy(bool isStandingBy)
    {
        _isStandingBy = isStandingBy;
        _baseRenderer.Color = _secondRenderer.Color = _thirdRenderer.Color = Color.White.WithAlpha(isStandingBy ? 0.5f : 1f);
        TryShowOrHidePondEffect(IsLive && !isStandingBy);
    }
}
