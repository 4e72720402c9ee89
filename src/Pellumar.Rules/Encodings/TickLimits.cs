namespace Pellumar.Rules;

/// <summary>
/// The most that one tick may carry. The game sends all play in ticks of this size or less, however long its queue has grown,
/// so the server refuses a larger one, and no sender can make one tick cost it more than this.
/// </summary>
public static class TickLimits
{
    /// <summary>A tick closes the session that runs, and the game seldom opens more than a few between two ticks.</summary>
    public const int Sessions = 50;

    /// <summary>Some actions look up other accounts, so their number bounds the work of a tick.</summary>
    public const int Actions = 500;

    public const int Prey = 20_000;

    /// <summary>The sessions' text, which is measured before it is read. Fifty sessions and their actions take a fraction of it.</summary>
    public const int Characters = 256 * 1024;

    /// <summary>Whether a tick of this much may be sent. Its text is its sessions' texts, a comma between each two, in brackets.</summary>
    public static bool Fits(int sessions, long actions, long prey, long characters) =>
        sessions <= Sessions && actions <= Actions && prey <= Prey && characters <= Characters;
}
