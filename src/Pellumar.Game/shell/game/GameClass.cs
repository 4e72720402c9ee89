namespace Pellumar.Game.Shell;

/// <summary>
/// The game's central object. It owns the player's record, the request layer, the data documents and the
/// server clock. Each of its jobs has a file of its own.
/// </summary>
public sealed partial class GameClass : IServerClient
{
    public const string SKINS_ASSETBUNDLE_NAME = "qj2_server_skins";
    public const string QJ2_PREFABS_ASSETBUNDLE_NAME = "qj2_prefabs";
    public const string POND_ASSETBUNDLE_NAME = "qjpond";
    public const string ASSETS_ASSETBUNDLE_NAME = "qjassets";

    public const string EVENT_EARN_PEARLS = "PearlEarn";
    public const string EVENT_EARN_AWAKENS = "AwakenEarn";
    public const string EVENT_EARN_ESSENCES = "EssenceEarn";
    public const string EVENT_SPEND_PEARLS = "PearlSpend";
    public const string EVENT_SPEND_AWAKENS = "AwakenSpend";
    public const string EVENT_SPEND_ESSENCES = "EssenceSpend";

    public static readonly string[] ButtonSounds = Numbered("Vael_UI_Button_", 6);
    public static readonly string[] CraftingSounds = Numbered("Vael_SFX_Craft_", 6);
    /// <summary>The crafting chime of a gem's colour; colours beyond the chimes, or none, take the first.</summary>
    public static string CraftingSoundFor(int gemId) =>
        CraftingSounds.ElementAtOrDefault(GemDataClass.GemColourIndexFromID(gemId) - 1) ?? CraftingSounds[0];

    public static readonly string[] BoundarySounds = Numbered("Vael_SFX_Boundary_", 5);
    public static readonly string[] SpaceBoundarySounds = Numbered("Vael_SFX_Space_Boundary_", 5);

    static GameClass() => GameStatics.OnReset(() =>
    {
        Obj = null!;
        _currentCStep = 0;
        LoadingScreenEvent = null;
        ServerInitialiseFailedEvent = null;
    });

    /// <summary>Becomes <see cref="Obj"/> and starts to connect.</summary>
    public GameClass()
    {
        Obj = this;
        Input.MultiTouchEnabled = false;
        Common.allowDebug = Common.allowTrace = false;
        CurrentCStep = 2;
        GameData = new GameDataClass();
        CurrentCStep = 3;
        ServerPhp = new ServerInterfaceClass(HandleError, Common.OutputAppendText, this);
        ServerPhp.Initialise(ServerConnectResponseHandler);
        QJGameInitialiser.OnMainSceneLoadedWithClientAndServerABs += OnMainSceneLoadedWithClientAndServerABsHandler;
        GameController.OnAwakeRoutineCompleted += OnGameControllerAwakeRoutineCompletedHandler;
    }

    /// <summary>Null until the local bundles have loaded.</summary>
    public static GameClass Obj { get; private set; } = null!;

    public GameDataClass GameData { get; }
    public ServerInterfaceClass ServerPhp { get; }

    public string RootURL => ServerInterfaceClass.RootURL;
    public bool UsingLiveServer => ServerPhp.ServerVersion == ServerInterfaceClass.eVersionLive;
    public bool ServerIsOffline => ServerPhp.ServerIsOffline;

    /// <summary>A permission of the player's that the server keeps with the account. Setting it tells the server.</summary>
    public bool Permissions
    {
        get;
        set
        {
            field = value;
            ServerPhp.UpdateUserPermissions(value);
        }
    }

    /// <summary>Tells the server of a post that the game has made for the player.</summary>
    public void RegisterFeedsIveSent(string inPostId, string inStoryId) => ServerPhp.RegisterFeedsIveSent(inPostId, inStoryId);

    void OnMainSceneLoadedWithClientAndServerABsHandler(object? sender, EventArgs e)
    {
        QJGameInitialiser.OnMainSceneLoadedWithClientAndServerABs -= OnMainSceneLoadedWithClientAndServerABsHandler;
        _mainSceneLoadedWithClientAndServerABs = true;
    }

    void OnGameControllerAwakeRoutineCompletedHandler(object? sender, EventArgs e)
    {
        GameController.OnAwakeRoutineCompleted -= OnGameControllerAwakeRoutineCompletedHandler;
        _gameControllerAwakeRoutineCompleted = true;
    }

    static string[] Numbered(string prefix, int count) => [.. Enumerable.Range(1, count).Select(number => prefix + number)];
}
