namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    private int _lastClientStart;

    /// <summary>Sessions not yet sent, oldest first; none until the record is loaded.</summary>
    public List<PondSessionClass>? SessionQueue { get; private set; }

    /// <summary>Sessions sent and not yet acknowledged.</summary>
    public List<PondSessionClass>? SentSessionQueue { get; set; }

    public PondSessionClass? ExistingOpenSession => IfOpen(SessionQueue?.LastOrDefault()) ?? IfOpen(CurrentPondFish?.Session);

    /// <summary>The session that takes actions. When none is open, one without a koi is queued.</summary>
    public PondSessionClass CurrentSession
    {
        get
        {
            if (ExistingOpenSession is { } open)
            {
                return open;
            }

            var session = new PondSessionClass(null);
            AddSession(session);
            return session;
        }
    }

    /// <summary>Where an action about this koi goes: its own session while that is open, as a closed one may have been sent.</summary>
    public PondSessionClass SessionFor(GeneticsClass? inFish) => IfOpen(inFish?.Session) ?? CurrentSession;

    public void AddSession(PondSessionClass? inSession)
    {
        if (inSession is null)
        {
            GameClass.HandleError("[AddSession] AddSession() called, but passed a null session", true);
        }

        if (SessionQueue is null)
        {
            GameClass.HandleError("[AddSession] AddSession() called, but _sessionQueue is null", true);
        }

        if (inSession is null || SessionQueue is not { } queue)
        {
            return;
        }

        if (inSession.clientStart < _lastClientStart)
        {
            GameClass.HandleError(
                $"[AddSession] Session time error. inSession.clientStart: {inSession.clientStart}, _lastClientStart: {_lastClientStart}, "
                + $"inSession.StartTimeInMilliseconds: {inSession.StartTimeInMilliseconds}, _lastSessionEnd: {PondSessionClass.LastSessionEnd}",
                false);
            return;
        }

        _lastClientStart = inSession.clientStart;
        if (IfOpen(queue.LastOrDefault()) is { } previous)
        {
            GameClass.HandleError("[AddSession] AddSession() called, but previous session is still active. ", true);
            previous.Stop();
        }

        queue.Add(inSession);
    }

    /// <summary>
    /// Ability points have no action: the server reads them from the koi at the start of a session. This starts one for that koi,
    /// so that they are kept even if it does not swim again.
    /// </summary>
    public void ReportAbilities(GeneticsClass inFish)
    {
        GeneticsClass? swimming = FishList.FirstOrDefault(koi => IfOpen(koi.Session) is not null);
        CloseLatestSession();
        if (inFish != swimming)
        {
            AddSession(new PondSessionClass(inFish));
            CloseLatestSession();
        }

        swimming?.StartNewSession();
    }

    public void CloseLatestSession() => ExistingOpenSession?.Stop();

    private static PondSessionClass? IfOpen(PondSessionClass? session) => session is { IsCompleted: false } ? session : null;
}
