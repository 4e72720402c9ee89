namespace Pellumar.Game.Shell;

// Pending: the whole class.
public sealed partial class GameClass
{
    public static void HandleError(string inMessage, bool inSilent = false) => Log.Error(inMessage);
}
