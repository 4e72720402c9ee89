namespace Pellumar.Game.Shell;

// Pending: the whole class.
public static partial class DeviceDetailsClass
{
    public static bool InReleaseMode => true;
}
