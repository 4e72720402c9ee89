namespace Pellumar.Game.Server;

// Pending: the whole class.
public static class SpecialEventManager
{
    public static void FetchAndProcessEventDataJson()
    {
    }
}
