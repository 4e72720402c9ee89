namespace Pellumar.Game.Pond;

/// <summary>The red frame around the pond while the koi is stung. The pond fades it by <see cref="Triggered"/>.</summary>
public sealed class DamageFrameClass : EasyBehaviour
{
    static DamageFrameClass() => GameStatics.OnReset(() => Obj = null!);

    public static DamageFrameClass Obj { get; private set; } = null!;

    public bool Triggered { get; set; }

    /// <summary>Fills its parent, invisible to begin with.</summary>
    public static Node Make()
    {
        var image = new Image(AssetBundleManager.LoadSprite("qjpond", "DamageFrame")) { Alpha = 0f, HitTestable = false };
        var node = new Node("DamageFrame").Stretched().With(image).With(new LayoutElement { Ignored = true });
        Obj = node.Add<DamageFrameClass>();
        return node;
    }
}
