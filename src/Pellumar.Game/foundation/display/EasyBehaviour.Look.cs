namespace Pellumar.Game.Foundation;

public partial class EasyBehaviour
{
    AlphaGroup? _canvasGroup;
    Image? _image;
    SpriteRenderer? _spriteRenderer;
    Drawable? _alphaCarrier;
    bool _resolved;

    /// <summary>Goes through the node's alpha group when it has one, else through its image, sprite, text or skin.</summary>
    public virtual float alpha
    {
        get => Resolved._canvasGroup?.Alpha ?? _alphaCarrier?.Alpha ?? 0f;
        set
        {
            if (Resolved._canvasGroup is { } group)
                group.Alpha = value;
            else
                _alphaCarrier?.SetAlpha(value);
        }
    }

    /// <summary>The longer side of an image or text; half the longer side, in the world, of a sprite or skin; otherwise 1.</summary>
    public virtual float size
    {
        get
        {
            if (Resolved._canvasGroup is not null || _alphaCarrier is null)
                return 1f;
            var extent = _alphaCarrier is Graphic ? Node.Rect.Size : _alphaCarrier.WorldBounds.Size / 2f;
            return MathF.Max(extent.X, extent.Y);
        }
    }

    public Sprite? SourceSprite
    {
        get => Resolved._image is { } image ? image.Sprite : _spriteRenderer?.Sprite;
        set
        {
            Resolved._image?.Sprite = value;
            _spriteRenderer?.Sprite = value;
        }
    }

    public float maskfill
    {
        get => Resolved._image?.FillAmount ?? 0f;
        set => Resolved._image?.FillAmount = value;
    }

    EasyBehaviour Resolved
    {
        get
        {
            if (!_resolved)
                ResolveComponentTypes();
            return this;
        }
    }

    /// <summary>Runs by itself on first use. Call it again after adding a component that draws.</summary>
    public void ResolveComponentTypes()
    {
        _resolved = true;
        _canvasGroup = Node.Get<AlphaGroup>();
        _image = Node.Get<Image>();
        _spriteRenderer = Node.Get<SpriteRenderer>();
        _alphaCarrier = (Drawable?)_image ?? (Drawable?)_spriteRenderer ?? Node.Get<Label>() ?? Node.Get<Drawable>();
    }
}
