namespace Pellumar.Rules;

/// <summary>The first rule that a nickname breaks, in the order that they are tested.</summary>
public enum NicknameFault
{
    None,
    WhiteSpace,
    Length,
    NotLetters,
    Banned,
}

public static class Nicknames
{
    public const int MinLength = 5;
    public const int MaxLength = 16;

    // One word a line, encoded to spare whoever reads this file. They match inside longer names, so short ones are left out.
    private const string EncodedBlackList =
        "ZnVjawpzaGl0CmN1bnQKYml0Y2gKd2hvcmUKc2x1dAp3YW5rZXIKYmFzdGFyZAphc3Nob2xlCmFyc2Vob2xlCmRpY2toZWFkCnBlbmlzCnZhZ2luYQpwb3Ju"
        + "CmJsb3dqb2IKaGFuZGpvYgpkaWxkbwpqaXp6CnJhcGlzdApwYWVkbwpwZWRvcGhpbAptb2xlc3QKbmlnZ2VyCm5pZ2dhCmZhZ2dvdApyZXRhcmQKdHJhbm55"
        + "CndldGJhY2sKaGl0bGVyCm5hemlzCnN3YXN0aWthCnB1dGFpbgpzYWxvcGUKY29ubmFyZAplbmN1bApzY2hlaXNzZQphcnNjaGxvY2gKZm90emUKaHVyZW5z"
        + "b2huCndpY2hzZXIKbWllcmRhCmNhYnJvbgpwZW5kZWpvCmdpbGlwb2xsYXMKbWFyaWNvbgpjYXp6bwpzdHJvbnoKdmFmZmFuY3VsbwpwdXR0YW5hCmNhcmFs"
        + "aG8KYnVjZXRhCnRvcnZhbmUKbW9kZXJhdG9y";

    public static IReadOnlyList<string> BannedWords { get; } = Base64.decode(EncodedBlackList, urlSafe: false).Split('\n');

    public static NicknameFault Check(string nickname, bool testBannedWords = true) =>
        nickname.Any(char.IsWhiteSpace) ? NicknameFault.WhiteSpace
        : nickname.Length is < MinLength or > MaxLength ? NicknameFault.Length
        : !nickname.All(char.IsLetter) ? NicknameFault.NotLetters
        : testBannedWords && IsBanned(nickname) ? NicknameFault.Banned
        : NicknameFault.None;

    public static bool IsBanned(string name) => IsBanned(name, BannedWords);

    // An empty line in the list is an empty word, and an empty word is inside every name: it must never match.
    public static bool IsBanned(string name, IEnumerable<string> words) =>
        words.Any(word => word.Length > 0 && name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
