/*
 * Keeps what a player chooses to show or link: flags, nickname, icon and outside ids. Refused
 * names and icons are answered through Tell and leave the stored value as it was, so they do not
 * undo the request as a Desync would.
 */
namespace Pellumar.Server;

static class ProfileActions
{
    const int ServerFlags = Settings.FLAG_PAYING_USER | Settings.FLAG_SVR_ONLY_BROADCAST_MSG_SENT;

    /// <summary>
    /// Bits in ServerFlags come only from the stored value, whatever the game sends; the others are
    /// taken from the game if the client mask admits them.
    /// </summary>
    public static void SetFlags(Play play, string[] fields) =>
        play.Account.Flags = (Wire.Int(fields[0]) & Settings.FLAGS_CLIENT_FLAG_MASK & ~ServerFlags) | (play.Account.Flags & ServerFlags);

    /// <summary>A nickname is chosen once.</summary>
    public static void SetName(Play play, string[] fields)
    {
        string name = Base64.decode(fields[0]);
        if (play.Account.Nickname is not null)
        {
            play.Player.Tell("SET_PROFILE_NAME", "Change|false");
            return;
        }

        // The store is searched only for a name that passes the check. A refused name leaves the
        // nickname null, so the player can try another.
        bool free = Nicknames.Check(name) == NicknameFault.None && play.Request.Store.FindUidByNickname(name) is null;
        play.Account.Nickname = free ? name : null;
        play.Player.Tell("SET_PROFILE_NAME", free ? "Create|true" : "Create|false");
    }

    /// <summary>"pattern^baseHex^spotHex". Friends' games will read it, so only that form is kept.</summary>
    public static void SetIcon(Play play, string[] fields)
    {
        // Needs exactly three parts: with more than 7 patterns, "7^ff0^00ff00" passes, while
        // "7^ff0" or a five-digit colour gives null and the old icon stays.
        string? icon = fields[0].Split('^') is [var patternText, var baseHex, var spotHex]
            && Wire.TryInt(patternText, out int pattern) && pattern >= 0 && pattern < play.Player.Pond.NumberOfSkinPatterns
            && IsColour(baseHex) && IsColour(spotHex)
                ? Wire.Join('^', pattern, baseHex, spotHex)
                : null;
        play.Account.Icon = icon ?? play.Account.Icon;
        play.Player.Tell("SET_PROFILE_ICON", icon is null ? "Change|false" : "Change|true");
    }

    /// <summary>Links an id that this device has signed in with, and offers the other games that share it. Any other id is ignored.</summary>
    public static Action<Play, string[]> Link(Action<Account, string> store) => (play, fields) =>
    {
        const string Key = "SOCIAL_ID_UPDATE";
        if (!play.Request.Store.HasProved(play.Request.Device, fields[0]))
        {
            return;
        }

        store(play.Account, fields[0]);
        // One waiting list is enough, so linking a second id before it is sent adds no other.
        if (!play.Account.Untold.Values.Exists(held => held.Key == Key) && Restoring.ListOtherGames(play.Request) is { Length: > 0 } games)
        {
            play.Player.Tell(Key, games);
        }
    };

    static bool IsColour(string hex) => hex.Length is 3 or 4 or 6 or 8 && hex.All(char.IsAsciiHexDigit);
}
