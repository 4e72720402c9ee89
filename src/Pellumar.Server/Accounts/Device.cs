using System.Security.Cryptography;
using System.Text;

namespace Pellumar.Server;

/// <summary>One installation of the game: its secret, the account that it plays, and where its queue of requests stands.</summary>
/// <param name="Run">The hash that its newest run sends with every request.</param>
/// <param name="LastReply">The answer to request <paramref name="LastSeq"/>; none when that was a game start.</param>
/// <param name="StartSeq">The number that the last game start arrived with.</param>
sealed record Device(
    string Id, byte[] SecretHash, string Uid, string Run = "", int LastSeq = 0, string? LastReply = null,
    int StartSeq = 0, int StartTime = 0, StartNews StartNews = StartNews.None)
{
    const int MinSecretLength = 16;

    /// <summary>The id becomes part of a uid, which must be free of every separator that the text forms use.</summary>
    public static bool IsValidId(string id) => id.Length is > 0 and <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or ':');

    /// <summary>The uid of a game made before uids were drawn: "n" and the id of the device that began it. Such a game keeps it.</summary>
    public static string UidOf(string id) => "n" + id;

    /// <summary>
    /// A new game's uid. Friends and strangers see it, so it is drawn and tells nothing of the device, which could otherwise
    /// be claimed on another server before its owner gets there. Its letter is one that <see cref="UidOf"/> never begins with.
    /// </summary>
    public static string NewUid() => "m" + RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 22);

    /// <summary>A secret is long and random, so a plain digest protects it. None when it is too short to be one.</summary>
    public static byte[]? Hash(string secret) => secret.Length < MinSecretLength ? null : SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public bool Knows(byte[]? secretHash) => CryptographicOperations.FixedTimeEquals(SecretHash, secretHash);
}

/// <summary>What a game start announced, kept so that the same start again announces it too.</summary>
enum StartNews
{
    None,
    NewUser,
    DailyPrize,

    /// <summary>A restore took this device's game to another machine, so it has begun a new one.</summary>
    RestoredElsewhere,

    /// <summary>A restore took this device's game to another machine, so it has gone back to the one that it played before.</summary>
    BackToFormerGame,

    /// <summary>The same, and that game's prize of the day was due: a new game, begun today, has none.</summary>
    BackToFormerGameWithPrize,
}
