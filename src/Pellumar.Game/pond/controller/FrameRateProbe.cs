/*
 * Lets the first five frames pass, adds up the milliseconds of those that follow, and on the 505th
 * call has Report send the mean rate to the server and to analytics. Calls after that return at
 * the first test.
 */
namespace Pellumar.Game.Pond;

/// <summary>Times the first 500 frames of play and tells the server how this machine does.</summary>
sealed class FrameRateProbe
{
    const int WarmUpFrames = 5;
    const int MeasuredFrames = 500;
    const float FastFrameMilliseconds = 33f;

    // A wish, which the window grants only to save a battery.
    const int ThriftyFrameRate = 30;

    int _numFramesElapsedForFramerate;
    int _totalMillisecondsElapsed;

    public void Count(int milliseconds)
    {
        // The order matters: once measuring is over, the counter is no longer raised, so it cannot
        // overflow or report twice.
        if (_numFramesElapsedForFramerate >= WarmUpFrames + MeasuredFrames || ++_numFramesElapsedForFramerate <= WarmUpFrames)
        {
            return;
        }

        if (_numFramesElapsedForFramerate < WarmUpFrames + MeasuredFrames)
        {
            _totalMillisecondsElapsed += milliseconds;
        }
        else
        {
            Report(Math.Max(_totalMillisecondsElapsed, 1) / (float)MeasuredFrames);
        }
    }

    static void Report(float meanMilliseconds)
    {
        // A mean of 20 milliseconds gives 50; the cast drops any fraction.
        string rate = ((int)(1000f / meanMilliseconds)).ToString();
        GameClass.Obj.GameData.CurrentSession.AddAction("FRAMERATE|" + rate);
        AnalyticsLogClass.LogCustomEvent("framerate", "average_framerate", rate, "device_model", DeviceDetailsClass.Obj.DeviceString);
        if (meanMilliseconds < FastFrameMilliseconds)
        {
            Stage.Service<AppLifecycle>().TargetFrameRate = ThriftyFrameRate;
        }
    }
}
