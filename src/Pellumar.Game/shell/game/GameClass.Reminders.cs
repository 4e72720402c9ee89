namespace Pellumar.Game.Shell;

public sealed partial class GameClass
{
    // A little short of a day, so that the reminder comes before the time the player last looked.
    const int SecondsUntilReadyEggsReminder = 85800;

    int _notificationCount;

    /// <summary>Schedules reminders for the first and the last egg to become ready.</summary>
    public void UpdateLocalNotifications()
    {
        if (!GameData.DataLoaded)
            return;
        var eggs = GameData.EggList;
        Stage.Service<Notifications>().CancelAll();
        _notificationCount = 0;

        var waits = eggs.Select(egg => egg.ClientSecondsRemainingUntilHatch).Where(seconds => seconds > 0).Order().ToList();
        if (waits.Count > 1)
            AddLocalEggReadyNotification(waits[0], inAllReady: false);
        if (eggs.Count > 0)
            AddLocalEggReadyNotification(waits.LastOrDefault(SecondsUntilReadyEggsReminder), inAllReady: true);
    }

    public void AddLocalEggReadyNotification(double inSeconds, bool inAllReady) =>
        Stage.Service<Notifications>().Schedule(_notificationCount++, TimeSpan.FromSeconds(inSeconds), Loc.T("Pellumar 2", "IDS_LOCALNOTIFICATION_TITLE"),
            inAllReady
                ? Loc.T("All your eggs are ready to hatch!", "IDS_LOCALNOTIFICATION_EGG_READY")
                : Loc.T("Your Koi egg is about to hatch!", "IDS_LOCALNOTIFICATION_EGG_READY"));
}
