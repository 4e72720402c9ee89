namespace Pellumar.Rules;

/// <summary>
/// The other games that a device may restore, as the server lists them: "uid^dragonPoints^pearls^secondsIdle" for each, joined
/// by "~". A game played in the last five minutes may still be open on another device, and the game does not offer it, unless
/// its device has closed it since: such an entry says so with a fifth field. Only an entry that a game of before hid anyway
/// has one, since such a game drops every entry that has not four fields.
/// </summary>
public static class RestoreList
{
    public const int SecondsIdleBeforeListed = 300;

    /// <summary>The fifth field of a game that its device has closed, or put in the background, since it was last played.</summary>
    public const string Closed = "1";
}
