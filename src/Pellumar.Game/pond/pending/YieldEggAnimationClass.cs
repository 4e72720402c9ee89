/*
 * Pairs the animation with an EasyBehaviour on one new node. Make adds both, which is what lets
 * Easy find its component; Play answers false.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class YieldEggAnimationClass : Component
{
    public EasyBehaviour Easy => Node.Get<EasyBehaviour>()!;
    public bool IsPlaying => false;
    public float Speed { get; set; }
    public float Time { get; set; }
    public static YieldEggAnimationClass Make(EventHandler? mid, EventHandler? end) => new Node().With(new EasyBehaviour()).Add<YieldEggAnimationClass>();
    public bool Play() => false;
}
