using DeliveryType = Pellumar.Game.Server.ServerInterfaceClass.DeliveryType;

namespace Pellumar.Game.Shell;

// Play is recorded in sessions. A tick closes the running one, sends all that are finished and opens the next.
public sealed partial class GameClass
{
    const float ShortestTickInterval = 20f;
    const float SecondsBetweenPauseTicks = 10f;

    float _communicationsTickInterval = float.PositiveInfinity;
    float _communicationsTickLast;
    bool _communicationsTickEnabled;
    int _lastClientStart;
    float _lastExitOrPauseTriggered;
    bool _saidResting;

    public bool CanTick => GameData.DataLoaded && PondClass.Obj is not { Fish: null };

    public void CommunicationsStartTicking(int millisecondsBetweenTicks)
    {
        _communicationsTickInterval = millisecondsBetweenTicks / 1000f;
        _communicationsTickLast = Time.Now;
        _communicationsTickEnabled = true;
    }

    /// <summary>Closes the running session. The next scheduled tick resumes ticking.</summary>
    public void CommunicationsPauseTicking()
    {
        if (!_communicationsTickEnabled)
            return;
        _communicationsTickEnabled = false;
        if (GameData.CurrentPondFish is { } koi)
            koi.StopSession();
        else
            GameData.CloseLatestSession();
    }

    public void CommunicationsResumeTicking()
    {
        if (_communicationsTickEnabled || !GameData.DataLoaded)
            return;
        _communicationsTickEnabled = true;
        if (PondClass.Obj is not null)
            GameData.CurrentPondFish?.StartNewSession();
    }

    /// <summary>One tick, now. Null when nothing was sent.</summary>
    public QueuedServerMessageClass? CommunicationsTickHandler()
    {
        if (!CanTick)
            return null;
        var message = SendSessions();
        CommunicationsResumeTicking();
        return message;
    }

    /// <summary>The tick on minimising: at most one in ten seconds, and posted at once.</summary>
    public void CommunicationsTickCheck()
    {
        if (Time.Now < _lastExitOrPauseTriggered + SecondsBetweenPauseTicks)
            return;
        _lastExitOrPauseTriggered = Time.Now;
        CommunicationsTickHandler();
        ServerPhp.ForceFlushNextMessage();
    }

    /// <summary>Queues all play so far, whatever the pond is doing, and leaves ticking paused. The last of its ticks is answered last.</summary>
    internal QueuedServerMessageClass? SendSessions()
    {
        _communicationsTickLast = Time.Now;
        CommunicationsPauseTicking();

        // An action recorded while ticking was paused has opened a session of its own.
        if (GameData.DataLoaded)
            GameData.CloseLatestSession();
        if (GameData.SessionQueue is not { Count: > 0 } sessions || !sessions.TrueForAll(CheckSessionTimes))
            return null;

        QueuedServerMessageClass? message = null;
        var ticks = InTicks(sessions).ToList();
        foreach (var tick in ticks)
        {
            var delivery = tick.Exists(written => written.Session.deliveryType == DeliveryType.Guaranteed) ? DeliveryType.Guaranteed : DeliveryType.Normal;
            GameData.SentSessionQueue?.AddRange(tick.Select(written => written.Session));
            string json = $"[{string.Join(',', tick.Select(written => written.Json))}]";

            // A closing or hidden game's last tick tells the server that no machine plays the game now, so that another may restore it at once.
            bool resting = Deactivated && tick == ticks[^1];
            _saidResting = resting;
            message = ServerPhp.CommunicationsTick(json, delivery, tick[0].Session.StartTimeInMilliseconds, resting);
            message.ServerResponseForQueuedMessage += CommunicationsTick_CompleteHandler;
        }

        sessions.Clear();
        return message;
    }

    /// <summary>
    /// The game is played again after its last tick said that it rests. One that is still queued says no such thing any more,
    /// and a tick now tells the server, for the one that may have arrived already: another machine must not take the game
    /// meanwhile, or the play since would be undone.
    /// </summary>
    void EndRest()
    {
        if (!_saidResting)
            return;
        ServerPhp.KeepQueuedTicksLive();
        if (CommunicationsTickHandler() is not null)
            ServerPhp.ForceFlushNextMessage();
    }

    /// <summary>The queue in order, in ticks no larger than the server takes, however long it has grown.</summary>
    static IEnumerable<List<(PondSessionClass Session, string Json)>> InTicks(List<PondSessionClass> sessions)
    {
        List<(PondSessionClass Session, string Json)> tick = [];
        (long actions, long lookUps, long prey, long characters) = (0, 0, 0, TickLimits.Brackets);
        foreach (var session in sessions)
        {
            string json = session.toJSON();
            (int more, int looking) = (TickLimits.Escaped(json), session.Actions.Count(TickLimits.LooksUpOthers));
            if (tick.Count > 0
                && !TickLimits.Fits(tick.Count + 1, actions + session.Actions.Count, lookUps + looking, prey + session.PreyEaten, characters + more))
            {
                yield return tick;
                (tick, actions, lookUps, prey, characters) = ([], 0, 0, 0, TickLimits.Brackets);
            }

            tick.Add((session, json));
            (actions, lookUps, prey, characters) = (actions + session.Actions.Count, lookUps + looking, prey + session.PreyEaten, characters + more);
        }

        yield return tick;
    }

    void TickIfDue()
    {
        if (Time.Now < _communicationsTickLast + _communicationsTickInterval)
            return;
        CommunicationsTickHandler();

        // A tick that was skipped is not made up for; the next comes at its usual time.
        _communicationsTickInterval = MathF.Max(_communicationsTickInterval, ShortestTickInterval);
        _communicationsTickLast += MathF.Floor((Time.Now - _communicationsTickLast) / _communicationsTickInterval) * _communicationsTickInterval;
    }

    bool CheckSessionTimes(PondSessionClass session)
    {
        if (session.clientStart >= _lastClientStart && session.EndTimeInMilliseconds >= session.StartTimeInMilliseconds)
        {
            _lastClientStart = session.clientStart;
            return true;
        }

        HandleError($"[CommunicationsTickHandler] Session time error.session.clientStart: {session.clientStart}, _lastClientStart: {_lastClientStart}"
            + $", session.StartTimeInMilliseconds: {session.StartTimeInMilliseconds}, _lastSessionEnd: {PondSessionClass.LastSessionEnd}"
            + $", session.EndTimeInMilliseconds: {session.EndTimeInMilliseconds}, session.StartTimeInMilliseconds: {session.StartTimeInMilliseconds}", false);
        return false;
    }
}
