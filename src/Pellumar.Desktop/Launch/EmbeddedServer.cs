/*
 * Starts the server as soon as the object is made and lets the caller go on. Running and Dispose
 * share that one task: Running blocks on it and turns a failed start into a StartFailure, while
 * Dispose waits for it before it shuts the server down.
 */
using Microsoft.Extensions.Logging;
using Pellumar.Server;
using ServerLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Pellumar.Desktop;

/// <summary>The game server inside this process. It starts in the background; its warnings and errors join the game's log.</summary>
public sealed class EmbeddedServer(ServerOptions options) : IDisposable
{
    readonly Task<GameServer> _starting = GameServer.StartAsync(options with { Logging = logging => logging.AddProvider(new LogBridge()) });

    /// <summary>Waits until it listens.</summary>
    public GameServer Running
    {
        get
        {
            try
            {
                return _starting.GetAwaiter().GetResult();
            }
            catch (ServerStartException error)
            {
                throw new StartFailure(error.Message);
            }
        }
    }

    public void Dispose()
    {
        // WaitAny waits without throwing when the start failed, so disposal stays quiet; there is
        // a server to dispose only after success.
        Task.WaitAny(_starting);
        if (_starting.IsCompletedSuccessfully)
            _starting.Result.DisposeAsync().AsTask().Wait();
    }

    sealed class LogBridge : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public bool IsEnabled(ServerLevel logLevel) => logLevel >= ServerLevel.Warning;

        public IDisposable? BeginScope<T>(T state) where T : notnull => null;

        public void Log<T>(ServerLevel logLevel, EventId eventId, T state, Exception? exception, Func<T, Exception?, string> formatter)
        {
            // Critical lies above Error, so it is written as an error too.
            var level = logLevel >= ServerLevel.Error ? Engine.LogLevel.Error : Engine.LogLevel.Warning;
            if (IsEnabled(logLevel))
                Engine.Log.Write(level, $"Server: {formatter(state, exception)} {exception}".TrimEnd());
        }

        public void Dispose() { }
    }
}
