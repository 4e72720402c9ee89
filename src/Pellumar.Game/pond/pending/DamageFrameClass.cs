/*
 * Make builds the node and keeps its component in Obj, which is null until then and is replaced by
 * a further call.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class DamageFrameClass : EasyBehaviour
{
    public static DamageFrameClass Obj { get; private set; } = null!;
    public bool Triggered { get; set; }
    public override float alpha { get; set; }
    public static Node Make() => new Node("DamageFrame").With(Obj = new DamageFrameClass());
}
