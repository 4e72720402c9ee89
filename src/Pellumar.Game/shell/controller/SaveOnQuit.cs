namespace Pellumar.Game.Shell;

/// <summary>Keeps the window open until the server has all play. If it cannot be reached, the player chooses.</summary>
internal sealed class SaveOnQuit(AppLifecycle app, GameClass game) : Component
{
    const float LongestWait = 5f;
    const float SecondsBeforeNotice = 0.5f;
    const float SecondsBetweenFailedTries = 1f;

    bool _warned;

    protected override void OnCreated() => app.Quitting += () =>
    {
        // Closing again while the warning shows is an answer too.
        if (!_warned)
            StartRoutine(Save(app.DeferQuit()));
    };

    IEnumerator<Wait> Save(IDisposable hold)
    {
        game.Deactivated = true;

        // Lets the other listeners record what they have first.
        yield return Wait.Frame;
        game.SendSessions();

        float startedAt = Time.Unscaled;
        bool showsNotice = false;
        while (game.ServerPhp.HasUnsentWork && Time.Unscaled - startedAt < LongestWait)
        {
            if (Time.Unscaled - startedAt > SecondsBeforeNotice && !AlertManager.IsWaitingForServer)
            {
                AlertManager.ShowWaitingForServerAlert(Loc.T("Saving your game...", "IDS_WFS_SAVING_GAME"));
                showsNotice = true;
            }

            game.ServerPhp.ForceFlushNextMessage();
            float triedAt = Time.Unscaled;
            do
                yield return Wait.Frame;
            while (game.ServerIsOffline && Time.Unscaled - triedAt < SecondsBetweenFailedTries);
        }

        if (showsNotice)
            AlertManager.HideWaitingForServerAlert();
        if (game.ServerPhp.HasUnsentWork)
            Warn();
        hold.Dispose();
    }

    void Warn()
    {
        _warned = true;
        app.CancelQuit();
        AlertManager.ShowAlert(
            Loc.T("The game server cannot be reached, so your latest play is not saved yet. If you quit now it will be lost.", "IDS_QUIT_UNSAVED_BODY"),
            null, AlertClass.Type.ALERT_WARNING,
            new ButtonSpecifier(Loc.T("Quit anyway", "IDS_QUIT_ANYWAY"), app.Quit),
            new ButtonSpecifier(Loc.T("Keep playing", "IDS_KEEP_PLAYING"), KeepPlaying, BackButtonDefault: true));

        // Calls the player back to a window that was closed from the task bar.
        Stage.Service<Notifications>().Schedule(-1, TimeSpan.Zero, Settings.GAME_NAME, "");
    }

    void KeepPlaying()
    {
        _warned = false;
        game.Deactivated = app.IsPaused;
    }
}
