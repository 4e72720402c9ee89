using System.Text;

namespace Pellumar.Rules;

/// <summary>Labels a run of the game; it protects nothing.</summary>
public static class MD5
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string encrypt(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
