namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PondBoundaryClass : EasyBehaviour
{
    public void Initialise() { }
    public void RunTimeReset(int inPondIndex, int[] inDistances) { }
}
