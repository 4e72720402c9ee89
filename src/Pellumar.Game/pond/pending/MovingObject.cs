namespace Pellumar.Game.Pond;

// Pending: the whole class.
public class MovingObject : EasyBehaviour
{
    public Vec2 Velocity { get; } = new();
}
