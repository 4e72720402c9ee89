/*
 * Names the stages of start-up that share one loading bar. LoadingProgress uses each value as an
 * index into its weights, so a change of order or number must be made there too.
 */
namespace Pellumar.Game.Shell;

public enum LoadingPhase
{
    START,
    LOADING_ASSET_BUNDLE,
    LOAD_MAIN_SCENE,
    GAME_CONTROLLER_AWAKE,
    LOADING_AUDIO,
    LOADING_SERVER_ASSETS,
    DOWNLOADING_PONDDATA_JSON,
    DOWNLOADING_GEMSDATA_JSON,
    DOWNLOADING_LOC,
    DOWNLOADING_ITEMDATA_JSON,
    DOWNLOADING_GAMESERVICESDATA_JSON,
    PROGRESS_BAR_OFFSET,
}

/// <param name="inProgress">From 0 to 1 within the phase.</param>
public delegate void LoadingScreenEventHandler(LoadingPhase inPhase, float inProgress);
