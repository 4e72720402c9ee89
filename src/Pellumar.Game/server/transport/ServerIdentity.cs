using System.Security.Cryptography;
using System.Text;

namespace Pellumar.Game.Server;

/// <summary>
/// What proves this device to the server in use. The device id cannot: friends see it in the uid.
/// Each server gets a secret of its own, so that none can play as us on another.
/// </summary>
public static class ServerIdentity
{
    /// <summary>Tells apart what is stored for different servers. Empty for the server inside the game.</summary>
    public static string KeySuffix
    {
        get
        {
            if (Launch.ServerIsEmbedded)
                return "";
            byte[] address = Encoding.UTF8.GetBytes(new Uri(ServerInterfaceClass.RootURL).AbsoluteUri);
            return "-" + Convert.ToHexStringLower(SHA256.HashData(address), 0, 16);
        }
    }

    static LaunchSettings Launch => Stage.Service<LaunchSettings>();

    /// <summary>Made at first use. It goes into a header and nowhere else: forms end up in logs and error reports.</summary>
    internal static string ReadSecret()
    {
        string file = Path.Combine(Launch.ProfileFolder, $"server{KeySuffix}.secret");
        if (!File.Exists(file))
            AtomicFile.Write(file, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetHexString(64, lowercase: true)), isPrivate: true);
        return File.ReadAllText(file).Trim();
    }
}
