namespace Pellumar.Rules;

/// <summary>What the server takes as a sign-in name and a passphrase; the dialog can say so before it asks.</summary>
public static class SignInRules
{
    /// <summary>The two things that a device signs in to, each by itself: the social profile, and awards with the leaderboard.</summary>
    public const string SocialService = "social";
    public const string GamesService = "games";

    public const int MinNameLength = 3;
    public const int MaxNameLength = 24;
    public const int MinPassphraseLength = 8;
    public const int MaxPassphraseLength = 200;

    public static bool IsValidName(string name) =>
        name.Length is >= MinNameLength and <= MaxNameLength && name.All(char.IsLetterOrDigit) && !Nicknames.IsBanned(name);

    public static bool IsValidPassphrase(string passphrase) => passphrase.Length is >= MinPassphraseLength and <= MaxPassphraseLength;
}
