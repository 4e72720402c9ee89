/*
 * Runs one HTTP request as a routine that polls the current call and starts another after a
 * network error or a time-out, until an answer comes or a limit is reached. Make puts the loader
 * on a node shared by all loaders in the persistent scene; the caller then adds its handlers and
 * calls Load. The routine ends by removing the loader and raising one of the two events. www
 * decides which: a call still held there means success, null means failure.
 */
namespace Pellumar.Game.Server;

/// <summary>One HTTP request with retries and time-outs in game seconds. It reports once; an error status counts as an answer.</summary>
public sealed class URLLoader : Component
{
    const float PollSeconds = 0.1f;
    const float OnErrorIntervalBeforeRetry = 2f;

    static Node? _loaders;

    readonly string _baseUrl;
    readonly int _maxFailedAttempts;
    readonly float _secondsPerAttemptTimeout;
    readonly float _secondsTotalTimeout;
    readonly byte[]? _form;
    readonly bool _makeUrlUnique;

    /// <summary>
    /// An empty form is stored as null, so Send treats it as no form and adds no secret.
    /// </summary>
    URLLoader(string url, int maxFailedAttempts, float secondsPerAttempt, float secondsInAll, byte[]? form, bool makeUrlUnique)
    {
        (_baseUrl, _form, _makeUrlUnique) = (url, form is [] ? null : form, makeUrlUnique);
        (_maxFailedAttempts, _secondsPerAttemptTimeout, _secondsTotalTimeout) = (maxFailedAttempts, secondsPerAttempt, secondsInAll);
    }

    public delegate void CallbackDelegate(URLLoader loader);

    public event EventHandler? LoadSucceededEvent;
    public event EventHandler? LoadFailedEvent;

    /// <summary>The running or answered call; none after a failed attempt.</summary>
    public WebCall? www { get; private set; }

    public string? LastError { get; private set; }

    /// <summary>For a request that must go on while game time stands still.</summary>
    public bool UsesUnscaledTime { get; set; }

    float Now => UsesUnscaledTime ? Time.Unscaled : Time.Now;
    bool HasAttemptLimit => _maxFailedAttempts > 0;

    /// <summary>0 or less for <paramref name="maxFailedAttempts"/> or <paramref name="secondsInAll"/> sets no such limit.</summary>
    public static URLLoader Make(
        string url, int maxFailedAttempts, float secondsPerAttempt, float secondsInAll, byte[]? form = null, bool makeUrlUnique = false)
    {
        // The shared node is static and can outlast its scene, so it is made anew when it belongs
        // to another persistent scene or no longer exists.
        if (_loaders?.Scene != Stage.Current.Persistent || !_loaders.Exists())
            _loaders = Stage.Current.Persistent.Add(new Node("URLLoaders"));
        return _loaders.Add(new URLLoader(url, maxFailedAttempts, secondsPerAttempt, secondsInAll, form, makeUrlUnique));
    }

    /// <summary>Never reports inside this call.</summary>
    public Routine Load() => StartRoutine(WaitForRequest());

    public IEnumerator<Wait> WaitForRequest()
    {
        float stopAt = _secondsTotalTimeout > 0f ? Now + _secondsTotalTimeout : float.PositiveInfinity;
        for (int attempt = 1; ; attempt++)
        {
            var call = www = Send();
            float attemptStopAt = MathF.Min(stopAt, Now + _secondsPerAttemptTimeout);
            bool keepWaiting;
            do
            {
                // Read before the pause, so that the comparison after it shows whether this poll
                // brought any bytes.
                long seen = call.BytesReceived;
                yield return Pause(PollSeconds);
                // Without an attempt limit, a call that keeps receiving bytes may run past both
                // its own time and the total. With a limit, bytes do not extend the time.
                keepWaiting = Now < attemptStopAt || (!HasAttemptLimit && call.BytesReceived > seen);
            }
            while (!call.IsDone && keepWaiting);

            if (call.IsDone && !call.IsNetworkError)
                break;

            // Only a network error waits two seconds before the next attempt; a timed-out call is
            // followed at once. With 3 attempts of 30 s and 91 s in all, three time-outs end at
            // about 90 s by the attempt limit.
            float pause = call.IsNetworkError ? OnErrorIntervalBeforeRetry : 0f;
            Abandon(call);
            // The coming pause counts towards the total, so no pause is begun that would end at or
            // after stopAt.
            if (ReasonToGiveUp(attempt, Now + pause >= stopAt) is { } reason)
            {
                // The text of a network error, even one from an earlier attempt, takes precedence
                // over the general reason.
                LastError ??= reason;
                break;
            }
            if (pause > 0f)
                yield return Pause(pause);
        }

        Remove();
        (www is null ? LoadFailedEvent : LoadSucceededEvent)?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Ends a call that is still running when the loader is destroyed early.
    /// </summary>
    protected override void OnDestroyed() => www?.Dispose();

    Wait Pause(float seconds) => UsesUnscaledTime ? Wait.UnscaledSeconds(seconds) : Wait.Seconds(seconds);

    /// <summary>
    /// The attempt limit is tested first, so "maxFails" is the reason when both limits are reached
    /// together.
    /// </summary>
    string? ReasonToGiveUp(int failedAttempts, bool outOfTime) =>
        HasAttemptLimit && failedAttempts >= _maxFailedAttempts ? "maxFails" : outOfTime ? "totalTimeOut" : null;

    void Abandon(WebCall call)
    {
        if (call.IsNetworkError)
            LastError = call.Error;
        call.Dispose();
        www = null;
    }

    WebCall Send()
    {
        string url = _baseUrl;
        // Built afresh for each attempt, so a retry gets a new suffix as well.
        if (_makeUrlUnique)
            url += $"{(url.Contains('?') ? '&' : '?')}{Time.UtcNow.ToUnixTimeSeconds()}{Rng.Range(0, 100_000)}";
        if (!LaunchSettings.IsSafeAddress(url))
            return Refuse(url, "Only https is allowed beyond this machine.");

        try
        {
            // The secret goes only with a form sent to an address under RootURL. A plain fetch, or
            // a post to another root, carries none.
            bool isOurPost = _form is not null && url.StartsWith(ServerInterfaceClass.RootURL, StringComparison.Ordinal);
            return Stage.Service<IWeb>().Send(url, _form, isOurPost ? ServerIdentity.ReadSecret() : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Reading the secret touches the disk. An error let through here would end the routine
            // before either event was raised.
            return Refuse(url, error.Message);
        }
    }

    static WebCall Refuse(string url, string why)
    {
        Log.Warning($"Nothing was sent to {url}: {why}");
        var call = new WebCall(url, null);
        call.Fail(why);
        return call;
    }
}
