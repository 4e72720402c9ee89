namespace Pellumar.Game.Pond;

// Pending: the whole class.
public class DecorationClass : EasyBehaviour
{
    public float MaxWidthHeight { get; set; }
}
