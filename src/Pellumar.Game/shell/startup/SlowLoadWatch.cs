/*
 * Watches a single start-up and reports it if it is still incomplete after 45 seconds.
 * ScreenLoadingClass calls Check each frame, Finish at the hand-over and Stop when it is
 * destroyed. An alert, popup, interstitial or failed initialisation ends the watch early. The
 * number of slow loads is kept in the key-value store until a start-up completes.
 */
namespace Pellumar.Game.Shell;

/// <summary>Tells the server about start-ups that take too long with nothing shown to the player.</summary>
internal sealed class SlowLoadWatch
{
    const string NUM_SLOW_LOADS_KEY = "numSlowLoads";
    const int SlowSeconds = 45;
    const int MostReports = 5;

    bool _watching = true;

    public SlowLoadWatch()
    {
        // Static events hold on to this object, so each subscription here needs its counterpart in
        // Stop.
        AlertManager.OnAlertWithButtonShown += StopTrackingTimeSinceLoad;
        CallableInterstitial.OnShow += StopTrackingTimeSinceLoad;
        PopupDailyRewardsClass.OnShow += StopTrackingTimeSinceLoad;
        GameClass.ServerInitialiseFailedEvent += StopTrackingTimeSinceLoad;
    }

    static KeyValueStore Store => Stage.Service<KeyValueStore>();

    public void Check(LoadingProgress progress)
    {
        if (!_watching)
            return;
        if (!Stage.Service<IReachability>().IsReachable)
        {
            // Without a connection the wait says nothing about the loading, so the watch ends and
            // nothing is counted.
            Stop();
        }
        else if (Time.Now > SlowSeconds)
        {
            // Stopping first makes a start-up count once, although Check is called again in the
            // next frame.
            Stop();
            CountSlowLoad(string.Concat(progress.Incomplete.Select(phase => $"{phase},")));
        }
    }

    /// <summary>For a start-up that completed.</summary>
    public void Finish()
    {
        Stop();
        if (!Store.Has(NUM_SLOW_LOADS_KEY))
            return;
        // The count must be read before the key is deleted. The key exists only if an earlier
        // load, or this one, was slow.
        GameClass.HandleError($"Loading succeeded after {Store.GetInt(NUM_SLOW_LOADS_KEY)} slow loads.", true);
        Store.Delete(NUM_SLOW_LOADS_KEY);
    }

    /// <summary>
    /// May be called repeatedly, since removing a handler that is not subscribed does nothing.
    /// </summary>
    public void Stop()
    {
        _watching = false;
        AlertManager.OnAlertWithButtonShown -= StopTrackingTimeSinceLoad;
        CallableInterstitial.OnShow -= StopTrackingTimeSinceLoad;
        PopupDailyRewardsClass.OnShow -= StopTrackingTimeSinceLoad;
        GameClass.ServerInitialiseFailedEvent -= StopTrackingTimeSinceLoad;
    }

    static void CountSlowLoad(string incompletePhases)
    {
        int count = Store.GetInt(NUM_SLOW_LOADS_KEY) + 1;
        Store.SetInt(NUM_SLOW_LOADS_KEY, count);
        Store.Save();
        // Only the first five slow loads are reported here, but later ones are still counted and
        // appear in the total that Finish sends.
        if (count <= MostReports)
            GameClass.HandleError($"Loading screen incomplete phases after {SlowSeconds} seconds: {incompletePhases}, failed:{count}", true);
    }

    void StopTrackingTimeSinceLoad(object? sender, EventArgs e) => Stop();
}
