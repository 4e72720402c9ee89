namespace Pellumar.Game.Shell;

// The gate that waits for everything, and the start of play. A refresh and a restore pass through here again.
public sealed partial class GameClass
{
    const int FramesBeforeLoadingScreenGoes = 3;

    bool _gameControllerAwakeRoutineCompleted;
    bool _mainSceneLoadedWithClientAndServerABs;
    PondClass? _screenPond;

    public event EventHandler? StartGameEvent;

    public bool IsPondCreated => _screenPond is not null;

    bool EverythingHasArrived =>
        AllNonLocServerDataLoaded && Loc.Loaded && _gameControllerAwakeRoutineCompleted && _mainSceneLoadedWithClientAndServerABs
        && ScreenLoadingClass.Obj is null or { ReadyToCloseLoadingScene: true };

    public void CheckForDataAndAssetsLoadComplete()
    {
        if (!EverythingHasArrived)
            return;
        if (CurrentCStep != LoadingStep)
        {
            HandleError($"Calling GameClass::CheckForDataAndAssetsLoadComplete when _currentCStep is: {CurrentCStep}, stack trace: "
                + Environment.StackTrace, true);
            return;
        }
        if (!TryFillRecord())
            return;

        _loadingScreenDataLoadAlert?.Destroy();
        _loadingScreenDataLoadAlert = null;
        EndRefresh();
        _retryActions.Clear();
        _refreshing = false;
        CurrentCStep = LoadingStep + 1;
        Guard("GameClass::PrepareToStartGame", () =>
        {
            GeneticsClass.LoadGeneticColorData(PondData);
            CommunicationsStartTicking(FlagPayingPlayer ? IntOr(PondData["highQualityInterval"], 30000) : IntOr(PondData["normalQualityInterval"], 90000));
            FollowGameServices();
            PrepareToStartGame();
        });
    }

    public void PrepareToStartGame()
    {
        _liveReportErrorCount = 0;
        if (_cacheExpiryInDays >= 0)
            TVGCache.ClearExpiredFilesInTVGCache(_cacheExpiryInDays);
        PreyManagerClass.InitialisePreyPools(PondClass.Obj);
        GameController.Obj.DecorationManager.InitialisePools();
        InitAdsManager();
        GameController.Obj.screenNavigator.RewriteStack(typeof(ScreenMainMenuClass));
        if (GameData.FishList is [{ Fid: 1, Xp: 0 }] && _recordWait is not { IsOpen: true })
            AnalyticsLogClass.LogTutorial(true);
        StartGame();
    }

    public void StartGame()
    {
        var controller = GameController.Obj;
        CallableInterstitial.Obj?.MoveInterstitialToMainScene();
        bool clearsLoadingScreen = ScreenLoadingClass.Obj is not null;
        if (clearsLoadingScreen)
            controller.StartRoutine(controller.WaitAndClearLoadingScreen(FramesBeforeLoadingScreenGoes));
        else
            PondClass.Paused = false;
        _recordWait?.End();
        Stage.Current.ActiveScene = controller.Node.Scene!;

        if (IsNewUser)
        {
            AudioClass.SoundOn = AudioClass.MusicOn = !Deactivated;
        }
        else
        {
            FollowAudioFlags();
            AdsManager.Obj?.Mute(!FlagSound && !FlagMusic);
        }

        StartGameEvent?.Invoke(this, EventArgs.Empty);
        PondClass.Obj.StartGame();
        _screenPond = PondClass.Obj;
        ArmAds();

        UnsavedIdAlert.ShowIfDue();
        bool asked = RestoredElsewhereAlert.ShowIfDue(GameData);

        // The day's prize waits under the question, whichever answer comes, and leads on to the announcement once claimed. The
        // server gives it at the first start of a day, which may be a restore or a refresh, so it shows whenever a start brings it.
        if (ShowDailyRewards())
            return;

        // Otherwise the question, or a start over a game already shown, takes the announcement's one chance. An announcement
        // left waiting would keep the pond still for good.
        if (asked || !clearsLoadingScreen)
            CallableInterstitial.Obj?.DestroySelf();
        else
            CallableInterstitial.TryShowCallableInterstitial(true);
    }

    // Daily prizes that cannot be shown must not keep the announcement waiting, for while it waits the pond stays paused.
    bool ShowDailyRewards()
    {
        if (!GameData.HasNewDailyRewards)
            return false;
        var popup = GameController.GetPopup<PopupDailyRewardsClass>();
        popup.ShowImmediate();
        return popup.Node.Active;
    }

    public void ClearLoadingScreen()
    {
        if (ScreenLoadingClass.Obj is not { Node.Scene: { } scene } screen)
            return;
        LoadingScreenEvent = null;
        screen.YouAreAboutToDie();
        Stage.Current.Unload(scene);
    }

    bool TryFillRecord()
    {
        if (!GameData.HasPendingData)
            return GiveUpLoading("Calling GameClass::CheckForDataAndAssetsLoadComplete when HasPendingData is false");
        try
        {
            BuildDecorationTable();
            GameData.LoadPendingData();
            InitialiseSocialPlatform();
        }
        catch (Exception error)
        {
            return GiveUpLoading(Describe("GameClass::LoadPendingData", error));
        }

        // A report from inside the load has reset the game, and the load has gone on filling the cleared record.
        if (!_completedLoadGameStartData)
        {
            PrepareForGameReset();
            return false;
        }
        return GameData.DataLoaded || GiveUpLoading("The game-start reply has no fishList.");
    }

    // The same data would fail the same way on every frame, so the player is offered a retry that fetches all of it anew.
    bool GiveUpLoading(string report)
    {
        HandleError(report, true);
        PrepareForGameReset();
        _completedDocuments.Clear();
        AlertManager.EndEveryWait();
        if (_resetAlert is null)
            RetryInitialServerConnect();
        return false;
    }
}
