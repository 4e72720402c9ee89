namespace Pellumar.Game.Tests;

/// <summary>The whole game on a headless host, against a scripted server.</summary>
public abstract class GameFixture : IDisposable
{
    protected const string CrashAlert = "We've encountered an error";

    readonly DirectoryInfo _profile = Directory.CreateTempSubdirectory("pellumar-");
    HeadlessHost? _host;

    protected static GameClass Game => GameClass.Obj;
    protected static GameDataClass Record => Game.GameData;
    protected static bool IsPlaying => ScreenLoadingClass.Obj is null && GameClass.CurrentCStep > 5 && Record.DataLoaded;

    protected static List<AlertClass> Alerts =>
        [.. Stage.Current.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.GetAllInChildren<AlertClass>())];

    protected ScriptedServer Server { get; } = new();
    protected string ProfileFolder => _profile.FullName;
    protected HeadlessHost Host => _host!;
    protected IEnumerable<string> Errors => Host.Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    public void Dispose()
    {
        _host?.Dispose();
        GameStatics.Reset();
        _profile.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens the game anew, on the same profile as before.</summary>
    protected void Launch(string locale = "en-US", DateTimeOffset? date = null)
    {
        _host?.Dispose();
        _host = new HeadlessHost(new HeadlessOptions
        {
            ProfileFolder = _profile.FullName,
            Clock = new VirtualClock(date ?? HeadlessOptions.DefaultStart),
            Device = new DeviceInfo { Locale = DeviceLocale.Parse(locale) },
            Web = new FakeWeb { Answer = Server.Answer },
        });
        PellumarGame.Start(Host.Stage);
    }

    protected void LaunchAndPlay(DateTimeOffset? date = null, string locale = "en-US")
    {
        Launch(locale, date);
        Until(() => IsPlaying);
    }

    protected void Until(Func<bool> condition, double seconds = 10) => Assert.True(Host.RunUntil(condition, seconds), string.Join('\n', Errors));

    /// <summary>Waits for an alert, which must be the only one and hold the text.</summary>
    protected AlertClass ExpectAlert(string text)
    {
        Until(() => Alerts.Count > 0);
        var alert = Assert.Single(Alerts);
        Assert.Contains(text, alert.Message);
        return alert;
    }

    protected void Press(AlertClass alert, int button = 0)
    {
        alert.GetButton(button)!.Invoke();
        Host.Step();
    }

    protected void Tick(string answer)
    {
        Server.TickAnswer = answer;
        Assert.NotNull(Game.CommunicationsTickHandler());
        Until(() => !Game.ServerPhp.HasUnsentWork);
    }
}
