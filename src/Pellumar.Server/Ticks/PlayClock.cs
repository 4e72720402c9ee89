namespace Pellumar.Server;

/// <summary>
/// Holds an account's play to the server's own clock. A session's length is the game's word, so the account is credited with
/// no more play than has passed here since the play credited last. Play that waited in the game's queue while the server was
/// away still counts in full, since that time passed here too. What a koi eats in that time is bounded by <see cref="Food"/>.
/// </summary>
sealed class PlayClock(Request request)
{
    /// <summary>A tick reaches us a moment after the game closed its sessions, and two machines' clocks run a little apart.</summary>
    const int AllowanceMs = 5_000;

    /// <summary>Sessions that share an id are written in the same moment, so they travel in the same tick or close to it.</summary>
    const int RememberedSessions = 16;

    readonly Account _account = request.Account;
    readonly long _latestMs = request.World.Clock.GetUtcNow().ToUnixTimeMilliseconds() + AllowanceMs;

    /// <summary>The milliseconds of play that the session is credited with.</summary>
    public int Credit(Session session)
    {
        // A run begins with no play of its own: the time before it belonged to the run before. Neither the run's start nor the
        // play credited lies further ahead of the clock than the allowance, unless the clock was set back: then play counts from now.
        long runStartMs = request.Device.StartTime * 1000L;
        long from = Math.Max(_account.PlayedUntilMs, runStartMs > _latestMs ? 0 : runStartMs);
        from = from > _latestMs ? _latestMs - AllowanceMs : from;
        int creditedMs = (int)Math.Clamp(_latestMs - from, 0, Claim(session));
        _account.PlayedUntilMs = from + creditedMs;
        return creditedMs;
    }

    /// <summary>
    /// What the session claims that no session of its id has claimed before. Sessions that share an id began together, as when
    /// the game hands a koi's ability points over in a session of no length and swims on at once, so their play overlaps.
    /// </summary>
    int Claim(Session session)
    {
        var played = _account.PlayedSessions;
        int before = played.FindLast(entry => entry.Id == session.Id)?.Ms ?? 0;
        if (session.DurationMs > before)
        {
            played.RemoveAll(entry => entry.Id == session.Id);
            played.Add(new PlayedSession(session.Id, session.DurationMs));
            played.RemoveRange(0, Math.Max(0, played.Count - RememberedSessions));
        }

        return Math.Max(0, session.DurationMs - before);
    }
}
