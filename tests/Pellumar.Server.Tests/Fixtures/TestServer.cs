using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pellumar.Server.Tests;

/// <summary>A real server on a real database, with a clock that the test moves.</summary>
sealed class TestServer : TimeProvider, IAsyncDisposable
{
    long _now = new DateTimeOffset(2030, 5, 14, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public string Folder { get; } = Directory.CreateTempSubdirectory("pellumar-server-").FullName;
    readonly Dictionary<string, HttpClient> _clients = [];

    public HttpClient Http { get; } = new();
    public GameServer Running { get; private set; } = null!;
    public ConcurrentQueue<ErrorReport> Reports { get; } = [];

    /// <summary>What the server logged as an error. An unforeseen exception in a tick shows nowhere else.</summary>
    public ConcurrentQueue<string> Failures { get; } = [];

    /// <summary>What it logged as a warning, such as a game told to reload.</summary>
    public ConcurrentQueue<string> Warnings { get; } = [];

    /// <summary>None, unless a test of the limits sets some before it starts the server again.</summary>
    public ServerLimits Limits { get; set; } = new() { AccountsPerAddress = null, RequestsPerDevice = null };

    public GameDocuments Documents => Running.World.Documents;
    public int Now => (int)Interlocked.Read(ref _now);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Now);

    public void Pass(int seconds) => Interlocked.Add(ref _now, seconds);

    public async Task<TestServer> StartAsync()
    {
        Running = await GameServer.StartAsync(new ServerOptions
        {
            DataFolder = Folder,
            Limits = Limits,
            Clock = this,
            Random = new Random(7),
            OnErrorReport = Reports.Enqueue,
            Logging = logging => logging.SetMinimumLevel(LogLevel.Warning).AddProvider(new FailureLog(Failures, Warnings)),
        });
        return this;
    }

    public WireGame NewGame(string deviceId) => new(Http, Running.RootUrl, deviceId);

    /// <summary>A client whose requests come from another address of this machine, such as 127.0.0.2.</summary>
    public HttpClient Client(string address)
    {
        lock (_clients)
        {
            if (!_clients.TryGetValue(address, out var client))
                _clients[address] = client = AddressedHttp.From(address);
            return client;
        }
    }

    /// <summary>The stored record, whole.</summary>
    public Task<string> Snapshot(WireGame game) =>
        Running.Store.RunAsync(store => JsonSerializer.Serialize(store.ReadAccount(game.Uid)!, AccountJson.Default.Account));

    public async ValueTask DisposeAsync()
    {
        await Running.DisposeAsync();
        Http.Dispose();
        foreach (var client in _clients.Values)
            client.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    sealed class FailureLog(ConcurrentQueue<string> failures, ConcurrentQueue<string> warnings) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string category) => this;

        public bool IsEnabled(LogLevel level) => true;

        IDisposable? ILogger.BeginScope<TState>(TState state) => null;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> format) =>
            (level >= LogLevel.Error ? failures : warnings).Enqueue($"{format(state, exception)} {exception}");

        public void Dispose()
        {
        }
    }
}
