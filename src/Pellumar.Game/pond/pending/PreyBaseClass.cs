namespace Pellumar.Game.Pond;

// Pending: the whole class.
public class PreyBaseClass : MovingObject
{
    public bool Edible => true;
    public void Die() { }
}
