namespace Pellumar.Game.Shell;

// Pending: the whole class.
public sealed class AndroidBackButtonHandler : Component
{
    public static bool IsWaitingForServer { get; set; }
}
