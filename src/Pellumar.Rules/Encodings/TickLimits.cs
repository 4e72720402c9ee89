namespace Pellumar.Rules;

/// <summary>
/// The most that one tick may carry. The game sends all play in ticks of this size or less, however long its queue has grown,
/// so the server refuses a larger one, and no sender can make one tick cost it more than this.
/// </summary>
public static class TickLimits
{
    /// <summary>
    /// What the last tick of a game that is closing or going to the background says in place of "live", so that the server
    /// knows that no machine plays the game until it comes back.
    /// </summary>
    public const string RestingTick = "away";

    /// <summary>A tick closes the session that runs, and the game seldom opens more than a few between two ticks.</summary>
    public const int Sessions = 50;

    /// <summary>Some actions look up other accounts, so their number bounds the work of a tick.</summary>
    public const int Actions = 500;

    /// <summary>
    /// Actions that look up other accounts, which the game sends once in a while: when a name is chosen, or an id is linked.
    /// Each choice is sent at once, so a tick seldom carries more than one.
    /// </summary>
    public const int LookUps = 16;

    public const int Prey = 20_000;

    /// <summary>
    /// The sessions' text as the form carries it, escaped, so that the server can refuse a longer body before reading it. A
    /// tick of a few sessions takes a few thousand.
    /// </summary>
    public const int Characters = 128 * 1024;

    private static readonly string[] LookingUp = ["SET_PROFILE_NAME|", "SET_FACEBOOK_ID|", "SET_GPG_ID|"];

    public static bool LooksUpOthers(string action) => Array.Exists(LookingUp, name => action.StartsWith(name, StringComparison.Ordinal));

    /// <summary>Whether a tick of this much may be sent.</summary>
    public static bool Fits(int sessions, long actions, long lookUps, long prey, long characters) =>
        sessions <= Sessions && actions <= Actions && lookUps <= LookUps && prey <= Prey && characters <= Characters;

    /// <summary>The escaped brackets around the sessions' texts, less the one that <see cref="Escaped"/> counts for each.</summary>
    public const int Brackets = 3;

    /// <summary>What one session's text adds to the form: itself escaped, and the comma or bracket after it.</summary>
    public static int Escaped(string session) => Uri.EscapeDataString(session).Length + 3;
}
