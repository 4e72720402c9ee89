namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class DecorationPondSymbolClass : EasyBehaviour
{
    public void Activate() { }
}
