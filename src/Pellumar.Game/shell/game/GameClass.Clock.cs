namespace Pellumar.Game.Shell;

// The server's clock, carried on by the machine's real time between answers.
public sealed partial class GameClass
{
    const int LargestClockDrift = 45;

    double _engineRealTimeAtStartup;

    /// <summary>The game clock, in milliseconds, when this object was made.</summary>
    public int GetGameStartTime { get; } = Common.getTimer();

    /// <summary>In Unix seconds.</summary>
    public int ServerTimeAtGameStart { get; private set; }

    /// <summary>In Unix seconds.</summary>
    public int ServerTimeNow => ServerTimeAtGameStart + (int)Math.Round(Time.Real - _engineRealTimeAtStartup);

    /// <summary>Real seconds since the record was fetched.</summary>
    public float ElapsedTimeInSecondsSinceGameStart => (float)(Time.Real - _engineRealTimeAtStartup);

    void StartServerClock(int? serverTime)
    {
        if (serverTime is null)
            HandleError("ProcessGameStartData() did not receive a single time value 't'.", true);
        _engineRealTimeAtStartup = Time.Real;
        ServerTimeAtGameStart = serverTime ?? Common.ConvertToUnixTimestampInt(Time.UtcNow.UtcDateTime);
    }

    void FollowServerClock(int serverTime)
    {
        if (Common.Abs(ServerTimeNow - serverTime) > LargestClockDrift)
            _engineRealTimeAtStartup = Time.Real + ServerTimeAtGameStart - serverTime;
    }
}
