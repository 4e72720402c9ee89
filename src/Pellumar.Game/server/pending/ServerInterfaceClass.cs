namespace Pellumar.Game.Server;

// Pending: the whole class.
public sealed partial class ServerInterfaceClass
{
    public static string RootCDN_URL => Stage.Service<LaunchSettings>().ServerUrl + "CDN/";
}
