using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

/// <summary>One set of figures for "./dev bench". Each benchmark runs in a process of its own.</summary>
abstract class Benchmark
{
    public JsonObject Figures { get; } = [];

    public abstract void Run();

    protected void Report(string name, double value) => Figures[name] = Math.Round(value, 3);

    /// <summary>The game in a 570 x 760 window, started with a prepared account; with none, a bare stage. It draws only while measured.</summary>
    protected static Player Open(string? account = null, DateTimeOffset? date = null)
    {
        var options = new PlayOptions { Account = account, IsBare = account is null, Window = WindowUse.Timed };
        var player = Player.Start(options with { Start = date ?? options.Start });
        if (account is not null)
            player.UntilStarted();
        return player;
    }
}
