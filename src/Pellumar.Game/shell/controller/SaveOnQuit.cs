namespace Pellumar.Game.Shell;

/// <summary>
/// Keeps the window open until the server has all play. If it cannot be reached, the player chooses, and the game goes
/// on trying meanwhile: play that gets through while the warning is up ends the quit as the player asked.
/// </summary>
internal sealed class SaveOnQuit(AppLifecycle app, GameClass game) : Component
{
    const float LongestWait = 5f;
    const float SecondsBeforeNotice = 0.5f;
    const float SecondsBetweenFailedTries = 1f;

    AlertClass? _warning;

    protected override void OnCreated() => app.Quitting += () =>
    {
        // Closing again while the warning shows is an answer too.
        if (_warning is null)
            StartRoutine(Save(app.DeferQuit()));
    };

    IEnumerator<Wait> Save(IDisposable hold)
    {
        game.Deactivated = true;

        // Lets the other listeners record what they have first.
        yield return Wait.Frame;
        game.SendSessions();

        float startedAt = Time.Unscaled;
        ServerWait? notice = null;
        while (game.ServerPhp.HasUnsentWork && Time.Unscaled - startedAt < LongestWait)
        {
            if (Time.Unscaled - startedAt > SecondsBeforeNotice)
                notice ??= AlertManager.ShowWaitingForServerAlert(Loc.T("Saving your game...", "IDS_WFS_SAVING_GAME"));
            game.ServerPhp.ForceFlushNextMessage();
            float triedAt = Time.Unscaled;
            do
                yield return Wait.Frame;
            while (game.ServerIsOffline && Time.Unscaled - triedAt < SecondsBetweenFailedTries);
        }

        notice?.End();
        if (game.ServerPhp.HasUnsentWork)
            Warn();
        hold.Dispose();
    }

    void Warn()
    {
        app.CancelQuit();
        var warning = _warning = AlertManager.ShowAlert(
            Loc.T("The game server cannot be reached, so your latest play is not saved yet. If you quit now it will be lost.", "IDS_QUIT_UNSAVED_BODY"),
            null, AlertClass.Type.ALERT_WARNING,
            new ButtonSpecifier(Loc.T("Quit anyway", "IDS_QUIT_ANYWAY"), app.Quit),
            new ButtonSpecifier(Loc.T("Keep playing", "IDS_KEEP_PLAYING"), KeepPlaying, BackButtonDefault: true));
        StartRoutine(SaveWhileWarned(warning));

        // Calls the player back to a window that was closed from the task bar.
        Stage.Service<Notifications>().Schedule(-1, TimeSpan.Zero, Settings.GAME_NAME, "");
    }

    // The queue goes on asking at its own pace, and the warning is true only while something is unsent. Once all of it is
    // saved, the player's quit goes ahead.
    IEnumerator<Wait> SaveWhileWarned(AlertClass warning)
    {
        while (_warning == warning && warning.Exists())
        {
            if (!game.ServerPhp.HasUnsentWork)
            {
                _warning = null;
                warning.Destroy();
                app.Quit();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    void KeepPlaying()
    {
        _warning = null;
        game.Deactivated = app.IsPaused;
    }
}
