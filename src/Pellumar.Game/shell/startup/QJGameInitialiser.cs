/*
 * Takes the game from its first code to the scene "main". InitialiseGame sets up the culture, the
 * device details and the platform, then starts a routine that loads the local bundles, makes
 * GameClass and keeps its server queue moving. LoadServerAssetBundles requests the server's
 * bundles, and each one that arrives raises a shared count. The last one starts LoadMainScene,
 * which builds and loads the scene, tells the subscribers and destroys this node. Progress goes
 * out through ScreenLoadingEvent all along the way.
 */
using System.Globalization;
using FileLoadOutcome = Pellumar.Game.Server.WWWCacheLoader.FileLoadOutcome;

namespace Pellumar.Game.Shell;

/// <summary>
/// The first game code to run. It loads the local bundles and makes <see cref="GameClass"/>, which later has it
/// fetch the server's bundles. Then it adds the scene "main" and removes itself.
/// </summary>
public sealed class QJGameInitialiser : Component
{
    public const int INTERNAL_WIDTH = 570;
    public const int INTERNAL_HEIGHT = 760;
    public const string MAIN_SCENE_AB_NAME = "mainscene";
    public const string MAIN_SCENE_NAME = "main";

    /// <summary>
    /// Passed as the attempt limit of each server bundle request.
    /// </summary>
    const int NoAttemptLimit = -1;

    static readonly string[] CLIENT_NONVARIANT_AB_NAMES = ["qj2_prefabs", "qjalertprefabs"];
    static readonly string[] STANDARD_VARIANT_AB_NAMES = ["qjquest", "qj2_dragonrealm", "qjassets", "qjpond", "qjascension"];

    // The game cannot start without any one of these.
    static readonly string[] SERVER_NONVARIANT_AB_NAMES = ["qj2_server_pond_effect_prefabs", "qj2_server_decoration_prefabs"];
    static readonly string[] SERVER_VARIANT_AB_NAMES = ["qj2_server_shop", "qj2_server_skins", "qj2_server_decorations"];

    static QJGameInitialiser? _objForGetterOnly;

    /// <summary>
    /// Counts successes only, so a bundle that fails and is asked for again still counts once, when
    /// it arrives.
    /// </summary>
    int _numCompletedServerAssetBundles;

    /// <summary>
    /// Static events keep their subscribers until they are cleared, so a reset has to drop them
    /// along with the instance, or the next start would call the handlers of the last one.
    /// </summary>
    static QJGameInitialiser() =>
        GameStatics.OnReset(() => (_objForGetterOnly, ScreenLoadingEvent, OnMainSceneLoadedWithClientAndServerABs) = (null, null, null));

    public static event LoadingScreenEventHandler? ScreenLoadingEvent;
    public static event EventHandler? OnMainSceneLoadedWithClientAndServerABs;

    /// <summary>
    /// Made at first access, on a node under the persistent root. It belongs to no scene, so
    /// replacing the loading scene does not take it away in the middle of its work.
    /// </summary>
    public static QJGameInitialiser Obj =>
        _objForGetterOnly ??= Stage.Current.Persistent.Add(new Node(nameof(QJGameInitialiser))).Add<QJGameInitialiser>();

    /// <summary>
    /// Needs DeviceDetailsClass.Make to have run, which InitialiseGame sees to before it starts any
    /// loading.
    /// </summary>
    static string Variant => DeviceDetailsClass.Obj.ContentScaleFactorAsString;

    public static void InitialiseGame()
    {
        // Numbers are now written and read the same way on every device: 1.5 stays "1.5" where the
        // player's own culture would make it "1,5". The second property covers threads that set no
        // culture of their own.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        OfflineLoc.Initialise();
        // Has to come before the next line, which reads the scale factor from the object made
        // here.
        DeviceDetailsClass.Make(INTERNAL_WIDTH, INTERNAL_HEIGHT);
        DragThresholdAdjusterClass.Initialise(DeviceDetailsClass.Obj.ScaleFactor);
        GameClass.CurrentCStep = 1;
        PlatformInterfaceClass.Initialise();
        Obj.StartRoutine(Obj.LoadLocalClientAssets());
    }

    public static void LoadServerAssetBundles()
    {
        // Makes five requests: two under their plain names and three with the variant added after
        // a dot.
        foreach (string file in SERVER_NONVARIANT_AB_NAMES.Concat(SERVER_VARIANT_AB_NAMES.Select(name => $"{name}.{Variant}")))
            Obj.RequestServerBundle(file);
    }

    protected override void OnDestroyed()
    {
        // Clears the field only if it still points here, so that the end of an old instance cannot
        // wipe out a newer one.
        if (_objForGetterOnly == this)
            _objForGetterOnly = null;
    }

    static void BuildSpriteDictionaryHandler(float progress) => ScreenLoadingEvent?.Invoke(LoadingPhase.LOADING_ASSET_BUNDLE, progress);

    IEnumerator<Wait> LoadLocalClientAssets()
    {
        // An empty variant marks a bundle that comes in one version for all devices.
        var variants = CLIENT_NONVARIANT_AB_NAMES.Select(name => KeyValuePair.Create(name, ""))
            .Concat(STANDARD_VARIANT_AB_NAMES.Select(name => KeyValuePair.Create(name, Variant)));
        // Each wait ends before the next step begins: the manager must be ready before it loads
        // bundles, and the bundles must be there before sprites are read from them.
        yield return Wait.For(StartRoutine(AssetBundleManager.Initialise(GameClass.HandleError)));
        yield return Wait.For(StartRoutine(AssetBundleManager.LoadMultipleAssetBundles(variants)));
        yield return Wait.For(StartRoutine(AssetBundleManager.LoadAssetBundle(MAIN_SCENE_AB_NAME, "")));

        // Subscribed only while the dictionary is built, so that its progress alone moves the
        // LOADING_ASSET_BUNDLE phase and the manager keeps no reference to the handler afterwards.
        AssetBundleManager.BuildSpriteDictionaryEvent += BuildSpriteDictionaryHandler;
        yield return Wait.For(StartRoutine(AssetBundleManager.BuildSpriteDictionaryFromBundle(GameClass.ASSETS_ASSETBUNDLE_NAME)));
        AssetBundleManager.BuildSpriteDictionaryEvent -= BuildSpriteDictionaryHandler;

        AudioClass.InitialiseAudio(GameClass.HandleError);
        ScreenLoadingEvent?.Invoke(LoadingPhase.LOADING_AUDIO, 1f);
        yield return Wait.Frame;

        // Until the scene "main" drives the game, the player's record is on its way and something must keep the queue moving.
        var game = new GameClass();
        // Has no exit of its own. It goes on until the routine itself is ended, and calls
        // FrameUpdate once a frame.
        while (true)
        {
            yield return Wait.Frame;
            game.ServerPhp.FrameUpdate();
        }
    }

    void RequestServerBundle(string file) => AssetBundleManager.LoadServerAssetBundle(file, NoAttemptLimit, OnServerAssetBundleLoadedHandler);

    void OnServerAssetBundleLoadedHandler(string file, Bundle? bundle, FileLoadOutcome outcome, string message)
    {
        // A failed bundle is logged silently and handed to the retry prompt with a request for the
        // same file. Returning before the count keeps the main scene from loading while a bundle
        // is missing.
        if (!GameClass.ProcessServerFileLoadResult(outcome, message))
        {
            GameClass.HandleError($"Loading of {file} failed. Error: {message}", true);
            GameClass.Obj.AskForRetry(() => RequestServerBundle(file));
            return;
        }

        // With five bundles the third gives a share of 0.6 and reports 0.594, and the fifth
        // reports exactly 1. LoadingProgress ignores reports after a 1, so only the last bundle
        // may send it.
        float share = ++_numCompletedServerAssetBundles / (float)(SERVER_NONVARIANT_AB_NAMES.Length + SERVER_VARIANT_AB_NAMES.Length);
        ScreenLoadingEvent?.Invoke(LoadingPhase.LOADING_SERVER_ASSETS, share < 1f ? 0.99f * share : 1f);
        if (share >= 1f)
            StartRoutine(LoadMainScene());
    }

    IEnumerator<Wait> LoadMainScene()
    {
        // Lets a frame pass before the scene is built, and another after the half-way report, so
        // that the loading screen gets a turn to update between the heavy steps.
        yield return Wait.Frame;
        var scene = MainScene.Build();
        ScreenLoadingEvent?.Invoke(LoadingPhase.LOAD_MAIN_SCENE, 0.5f);
        yield return Wait.Frame;

        // Subscribers hear of the scene only after Load has been called. Destroy comes last
        // because the event still passes this object as its sender.
        Stage.Current.Load(scene);
        ScreenLoadingEvent?.Invoke(LoadingPhase.LOAD_MAIN_SCENE, 1f);
        OnMainSceneLoadedWithClientAndServerABs?.Invoke(this, EventArgs.Empty);
        Node.Destroy();
    }
}
