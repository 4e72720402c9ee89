using Pellumar.Server;
using Player = Pellumar.Playtest.Player;

namespace Pellumar.Desktop.Tests;

/// <summary>One server that stays up while several people, each with a profile of their own, take turns to play on it.</summary>
sealed class SharedPond : TimeProvider, IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly EmbeddedServer _server;
    DateTimeOffset _now = HeadlessOptions.DefaultStart;
    Player? _playing;
    int _turns;

    public SharedPond() => _server = new EmbeddedServer(new ServerOptions
    {
        DataFolder = Path.Combine(_folder.Path, "server"),
        Clock = this,
        Random = new Random(1),
        PrepareAccount = (player, store) => PreparedAccounts.Named(NextAccount)?.Invoke(player, store) ?? false,
    });

    /// <summary>The prepared account that the next newcomer gets.</summary>
    public string NextAccount { get; set; } = "adult";

    public override DateTimeOffset GetUtcNow() => _playing?.Clock.GetUtcNow() ?? _now;

    public void Turn(string name, string steps) => Turn(name, player => player.Play(steps));

    /// <summary>Starts that person's game ten minutes after the last one closed, and plays on from the main menu.</summary>
    public void Turn(string name, Action<Player> play) => Launch(name, player =>
    {
        player.UntilStarted();
        player.Tap("back");
        play(player);
        player.Quit();
    });

    /// <param name="errors">The error reports that this game may make, when it may make any.</param>
    public void Launch(string name, Action<Player> play, ErrorWatch? errors = null)
    {
        using var player = _playing = Player.Start(new PlayOptions
        {
            Server = _server.Running.RootUrl,
            ProfileFolder = Path.Combine(_folder.Path, name),
            Start = _now,
            Seed = ++_turns,
        }, errors);
        try
        {
            play(player);
        }
        catch (StepFailure failure)
        {
            Assert.Fail($"{name}, turn {_turns}: {failure.Message}\nOn screen: {player.VisibleText()}");
        }
        _now = player.Clock.GetUtcNow().AddMinutes(10);
        _playing = null;
    }

    /// <summary>Where that person's profile is kept.</summary>
    public string ProfileOf(string name) => Path.Combine(_folder.Path, name);

    /// <summary>Gives someone all that another's profile holds, the device id too, except for its secret.</summary>
    public void CopyIdentity(string from, string to) => File.Copy(
        Path.Combine(_folder.Path, from, "device.json"), Path.Combine(Directory.CreateDirectory(Path.Combine(_folder.Path, to)).FullName, "device.json"));

    /// <summary>Opens new accounts from this machine's address until the server refuses one, as a busy household might.</summary>
    public void SpendNewAccounts()
    {
        using var http = new HttpClient();
        for (int lodger = 0; new WireGame(http, _server.Running.RootUrl, $"lodger{lodger}").Start().Result.Result != "ok_unauthorized"; lodger++)
        {
            Assert.InRange(lodger, 0, 100);
        }
    }

    /// <summary>How many koi of that look the server holds for these games, in slots and inboxes.</summary>
    public int CountKoi(string look, params string[] uids) => _server.Running.Store.RunAsync(store => uids
        .Select(uid => store.ReadAccount(uid)!)
        .SelectMany(account => account.Koi.Select(koi => koi.Data).Concat(account.Inbox.Select(gift => Rules.KoiData.Parse(gift.Payload))))
        .Count(koi => koi.Look.ToString() == look)).Result;

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }
}
