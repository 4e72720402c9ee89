namespace Pellumar.Game.Pond;

// Pending: the whole class.
public static class PreyManagerClass
{
    public static void InitialisePreyPools(PondClass inPond) { }
}
