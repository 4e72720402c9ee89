/*
 * Shortens a SHA-256 hash to its first 16 bytes, written as 32 lowercase hex digits.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pellumar.ContentBuilder;

static class Digest
{
    public static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    /// <summary>
    /// The zero character between texts keeps "ab", "c" apart from "a", "bc".
    /// </summary>
    public static string Of(params IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));
}
