/*
 * Runs the whole game server as one object: the web host, the world and the database are started
 * and stopped together. StartAsync is the way in, since the constructor is private; it loads the
 * content, opens the store, has BuildHost make the host, maps the endpoints under one root and
 * only then listens. The store and the world are shared by the endpoints and by the properties
 * here. DisposeAsync takes it down in the opposite order, host before database.
 */
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Options;

namespace Pellumar.Server;

/// <summary>A running game server, inside the game's process or in one of its own.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>
    /// Begins with a slash and ends without one, as RootUrl puts it straight after the address and
    /// adds the last slash itself.
    /// </summary>
    const string Root = "/QJ2";
    const int MaxBodyBytes = 1 << 20;

    readonly WebApplication _app;

    GameServer(WebApplication app, Store store, World world)
    {
        _app = app;
        Passphrases = new Passphrases(store);
        Store = store;
        World = world;
    }

    /// <summary>What a game takes as its server's address, such as http://127.0.0.1:40123/QJ2/.</summary>
    public Uri RootUrl => new(_app.Urls.First() + Root + "/");

    internal Store Store { get; }

    internal World World { get; }

    internal Passphrases Passphrases { get; }

    /// <exception cref="ServerStartException">The content, the database or the address cannot be used.</exception>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var content = ServedContent.Open(options.ContentFolder);
        var world = new World(content.Load(GameDocuments.Load), content.MinClientVersion, options.Clock, options.Random)
        {
            PrepareAccount = options.PrepareAccount,
            Senders = new Senders(options.Limits, options.Clock),
        };
        var interstitial = new Interstitial(content, content.Load(read => read(EventCalendar.FileName)), options.Clock);
        var store = Store.Open(options.DataFolder);
        // The host's loggers and the request endpoints draw on this one budget, so their lines
        // together stay within its bytes a minute.
        var budget = new LogBudget(options.Clock);
        var server = new GameServer(BuildHost(options, budget), store, world);
        var log = server._app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Pellumar");
        var routes = server._app.MapGroup(Root);
        content.Map(routes);
        Pages.Map(routes);
        interstitial.Map(routes);
        new RequestEndpoints(store, world, log, budget, options.OnErrorReport).Map(routes);
        new SignInEndpoints(store, world, new SignInAttempts(options.Clock), server.Passphrases, log).Map(routes);
        // The store is open by now, so a failure to listen must dispose of the server before it is
        // reported, or the database would stay open.
        try
        {
            // With port 0 the real port is known only after this, so RootUrl is to be read from a
            // started server.
            await server._app.StartAsync();
            return server;
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException or FormatException or ArgumentException)
        {
            await server.DisposeAsync();
            // Line endings become spaces because the message of this exception is promised to be
            // one line.
            throw new ServerStartException($"Cannot listen on {options.Urls}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    });

    /// <summary>Finishes the requests under way, then closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        // Requests use the store, so the host stops first; it waits for them no longer than the
        // shutdown timeout set in BuildHost.
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        Store.Dispose();
    }

    /// <param name="budget">What the log may take, from every source; a budget of its own when none is given.</param>
    internal static WebApplication BuildHost(ServerOptions options, LogBudget? budget = null)
    {
        // An empty builder brings no web server, routing or log providers, so whatever the server
        // needs is added below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        if (options.Certificate is { } certificate)
        {
            // The core of Kestrel comes without https, so it is added only when there is a
            // certificate to serve.
            builder.WebHost.UseKestrelHttpsConfiguration();
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate));
        }

        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(5));
        options.Logging?.Invoke(builder.Logging);
        var logBudget = budget ?? new LogBudget(options.Clock);
        // Replaces the factory already registered, yet takes its providers and filters from the
        // services, so what options.Logging added still holds.
        builder.Services.Replace(ServiceDescriptor.Singleton<ILoggerFactory>(services => new BoundedLogs(
            new LoggerFactory(
                services.GetServices<ILoggerProvider>(),
                services.GetRequiredService<IOptionsMonitor<LoggerFilterOptions>>(),
                services.GetService<IOptions<LoggerFactoryOptions>>()),
            logBudget)));
        return builder.Build();
    }

    /// <summary>Leaves Ctrl+C and the other signals to whoever started the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
