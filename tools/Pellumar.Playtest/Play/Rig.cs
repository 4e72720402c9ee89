/*
 * Builds from one PlayOptions what a Player is started with. The constructor makes the profile,
 * the clock, the embedded server if one is wanted, the window and the connection, and gathers the
 * game's share of them in HostOptions, which Player passes to its base class. Server and game get
 * the same clock object, so they agree on the time. ReplaceServer can swap the server during play,
 * and Dispose takes the parts down in order.
 */
using Pellumar.Server;
using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>All that stands around a <see cref="Player"/>'s stage: profile, clock, server, wire and window.</summary>
sealed class Rig : IDisposable
{
    readonly ScratchFolder? _scratch;
    readonly Profile _profile;
    /// <summary>
    /// Kept so that ReplaceServer can start the next server with the same data folder, limits and
    /// clock. Null when there is no embedded server.
    /// </summary>
    readonly ServerOptions? _serverOptions;

    public Rig(PlayOptions options)
    {
        var prepare = PreparedAccounts.Named(options.Account);
        if (prepare is not null && options.Server is not null)
            throw new StepFailure("A prepared account needs the embedded server.");

        // The scratch folder is made, and later disposed of, only when the caller named no profile
        // folder.
        _profile = new Profile(options.ProfileFolder ?? (_scratch = new ScratchFolder()).Path);
        var clock = new VirtualClock(options.Start);
        if (options is { IsBare: false, Server: null })
        {
            _serverOptions = new ServerOptions
            {
                DataFolder = _profile.ServerFolder,
                Limits = ServerLimits.OneMachine,
                Clock = clock,
                Random = new Random(options.Seed),
                PrepareAccount = prepare,
            };
            Server = new EmbeddedServer(_serverOptions);
        }
        if (options.Window != WindowUse.None)
            Window = new GameWindow(new SKSizeI((int)Stage.Width, (int)Stage.Height));

        Connection = new Connection { IsDown = options.ServerIsOff };
        Web = new HttpWeb(Connection);
        // ServerUrl is the given server's address, or else the embedded one's; a bare stage with
        // neither gets a local address.
        HostOptions = new HeadlessOptions
        {
            Clock = clock,
            Seed = options.Seed,
            ProfileFolder = _profile.Folder,
            ServerUrl = (options.Server ?? Server?.Running.RootUrl)?.AbsoluteUri ?? "http://127.0.0.1:1/",
            JoinsServer = options.Server is not null,
            Web = Web,
            Device = new DeviceInfo
            {
                Locale = DeviceLocale.Parse(options.Locale),
                PixelWidth = (int)(Stage.Width * options.PictureScale),
                PixelHeight = (int)(Stage.Height * options.PictureScale),
            },
        };
    }

    public HeadlessOptions HostOptions { get; }
    public Connection Connection { get; }
    public HttpWeb Web { get; }
    public EmbeddedServer? Server { get; private set; }
    public GameWindow? Window { get; }

    /// <summary>
    /// Ends the embedded server, keeping only its database, and starts another on it at the same address, as a
    /// server that was killed and started again would be. The game's connections to the old one are lost.
    /// </summary>
    public void ReplaceServer(int seed)
    {
        var old = Server ?? throw new StepFailure("Only the embedded server can be replaced.");
        string address = old.Running.RootUrl.GetLeftPart(UriPartial.Authority);
        // The old server has to let go of its address before the new one can listen there.
        old.Dispose();
        Server = new EmbeddedServer(_serverOptions! with { Urls = address, Random = new Random(seed) });
        _ = Server.Running;
    }

    /// <summary>
    /// The server goes before the profile that holds its data folder, and the scratch folder last,
    /// since the profile may lie inside it.
    /// </summary>
    public void Dispose()
    {
        Window?.Dispose();
        Server?.Dispose();
        _profile.Dispose();
        _scratch?.Dispose();
    }
}
