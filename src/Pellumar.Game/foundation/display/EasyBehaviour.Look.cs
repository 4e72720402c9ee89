namespace Pellumar.Game.Foundation;

// Pending: alpha groups, images and sprites.
public partial class EasyBehaviour
{
    public virtual float alpha
    {
        get => Node.Get<Drawable>()?.Alpha ?? 0f;
        set => Node.Get<Drawable>()?.SetAlpha(value);
    }

    public virtual float size => 1f;
    public Sprite? SourceSprite { get; set; }
    public float maskfill { get; set; }
}
