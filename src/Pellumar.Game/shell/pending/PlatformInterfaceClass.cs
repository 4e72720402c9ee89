/*
 * Supplies the device's model, read from the stage's DeviceInfo service at each access.
 */
namespace Pellumar.Game.Shell;

// Pending: the whole class.
public static partial class PlatformInterfaceClass
{
    public static string DeviceString => Stage.Service<DeviceInfo>().Model;

    public static string Uid => "n";
}
