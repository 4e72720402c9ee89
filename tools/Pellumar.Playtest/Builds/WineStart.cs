using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pellumar.Playtest;

/// <summary>
/// Starts the Windows build under Wine as a new player would, in a Wine folder of its own: the game must bring up its
/// server and its window, keep its profile in the user's data folder, take taps on the menu, turn away a second copy of
/// itself, and quit when Windows asks it to.
/// </summary>
sealed class WineStart(GameBuild build, string display)
{
    const double Patience = 90;

    // Stage units from the top left: the middle, which closes the day's card, steers the koi or leads to the pond from
    // the menu; the pond's way back; and My Koi on the menu. A tap on any of them elsewhere does no harm.
    static readonly Vector2 Middle = new(285, 380), Back = new(39, 40), MyKoi = new(107, 492);

    readonly ScratchFolder _wine = new();
    readonly Stopwatch _watch = new();

    /// <summary>The folder that the game chose among the user's data, once it has.</summary>
    string Profile => Directory.EnumerateDirectories(Path.Combine(_wine.Path, "drive_c", "users"))
        .Select(user => Path.Combine(user, "AppData", "Local", "Pellumar2")).FirstOrDefault(Directory.Exists) ?? _wine.Path;

    /// <summary>The seconds from a new Wine folder to the game's end.</summary>
    /// <param name="shot">Where to keep a picture of the menu.</param>
    public double Run(string? shot)
    {
        _watch.Start();
        using (_wine)
        using (var game = new WineProgram(this, build.Game))
        {
            try
            {
                Play(game, shot);
                return _watch.Elapsed.TotalSeconds;
            }
            catch (StepFailure failure)
            {
                string picture = Path.Combine(AppContext.BaseDirectory, "failures", "wine.png");
                ScreenGrab.Save(display, picture);
                throw new StepFailure($"{failure.Message}\nOn screen: {picture}\nThe game said:\n{game.Said}");
            }
            finally
            {
                Finish("wineserver", "-k");
            }
        }
    }

    void Play(WineProgram game, string? shot)
    {
        Finish("wineboot", "--init");
        game.Start();
        string window = Await("the game's window", () => Xdotool.Windows(display, GameWindow.Title).FirstOrDefault(), game);
        Await("the game to load the account from its server", () => Events().Any(e => Named(e, "login")) ? "" : null, game);
        Await("My Koi to open from the menu", () =>
        {
            foreach (var place in new[] { Middle, Back, MyKoi })
            {
                Tap(window, place);
                Thread.Sleep(1500);
            }
            return Events().Any(e => Named(e, "screen") && e["parameters"]?["name"]?.GetValue<string>() == nameof(ScreenFishSlotsClass)) ? "" : null;
        }, game);
        Tap(window, Back);
        Thread.Sleep(2000);
        if (shot is not null)
            ScreenGrab.Save(display, shot);

        using (var second = new WineProgram(this, build.Game))
        {
            second.Start();
            Await("a second game to say that the profile is in use", () => second.Said.Contains("already running") ? "" : null, second);
            string box = Await("the box that says so", () => Xdotool.Windows(display, GameWindow.Title).FirstOrDefault(found => found != window), second);
            Xdotool.Run(display, "key", "--window", box, "Return");
            if (second.ExitCode() != 2)
                throw new StepFailure("The second game did not end as one that cannot start.");
        }

        Finish("taskkill", "/IM", game.Name);
        if (game.ExitCode() != 0)
            throw new StepFailure("The game did not quit cleanly when asked to close.");
        string[] errors = [.. File.ReadLines(Path.Combine(Profile, "game.log")).Where(line => line.Contains(" Error: "))];
        if (errors.Length > 0)
            throw new StepFailure($"The game logged errors:\n{string.Join('\n', errors)}");
    }

    void Tap(string window, Vector2 place)
    {
        var geometry = Xdotool.Run(display, "getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var area = new StageArea(new SKSizeI(geometry["WIDTH"], geometry["HEIGHT"]), 1);
        var point = area.ToWindow(new Vector2(place.X, Stage.Height - place.Y)) + new Vector2(geometry["X"], geometry["Y"]);
        Xdotool.Run(display, "mousemove", "--sync", $"{(int)point.X}", $"{(int)point.Y}", "click", "1");
    }

    List<JsonNode> Events()
    {
        string file = Path.Combine(Profile, "analytics.jsonl");
        return File.Exists(file) ? [.. File.ReadLines(file).Select(Parsed).OfType<JsonNode>()] : [];
    }

    // The game may be writing the last line.
    static JsonNode? Parsed(string line)
    {
        try
        {
            return JsonNode.Parse(line);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static bool Named(JsonNode happened, string name) => happened["name"]?.GetValue<string>() == name;

    static string Await(string what, Func<string?> found, WineProgram running)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < Patience)
        {
            if (found() is { } answer)
                return answer;
            if (running.HasEnded)
                throw new StepFailure($"{running.Name} ended while waiting for {what}.");
            Thread.Sleep(500);
        }
        throw new StepFailure($"Waited {Patience} s in vain for {what}.");
    }

    /// <summary>Runs one of Wine's own programs to its end.</summary>
    void Finish(string program, params string[] arguments) => Helper.Finish(Wine(program, arguments), TimeSpan.FromSeconds(Patience));

    ProcessStartInfo Wine(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program == "wineserver" ? WineServer : WineLoader, program == "wineserver" ? arguments : [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["WINEPREFIX"] = _wine.Path;
        info.Environment["WINEDEBUG"] = "-all";
        info.Environment["DISPLAY"] = display;

        // Making the folder, Wine would offer to install an old .NET and a browser, and wait for an answer. The game
        // itself needs Wine's own stand-in for the system's .NET loader, which each of the runtime's libraries names;
        // and should it crash, it ends at once rather than wait in Wine's debugger.
        info.Environment["WINEDLLOVERRIDES"] = program == "wineboot" ? "mscoree,mshtml=" : "winedbg.exe=d";

        // Under Wine 8 the runtime's guard that keeps code either writable or runnable stops it with an internal error,
        // in the finalizer of a dynamic method, before the game has loaded. Windows itself needs no such setting.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return info;
    }

    /// <summary>Debian's wine64 package keeps its programs out of the path.</summary>
    static string WineLoader => OnPath("wine64") ?? OnPath("wine") ?? Installed("/usr/lib/wine/wine64");

    static string WineServer => OnPath("wineserver") ?? Installed("/usr/lib/wine/wineserver");

    static string Installed(string path) => File.Exists(path) ? path : throw new StepFailure("Wine is not installed. On Debian: apt-get install wine64");

    static string? OnPath(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>A Windows program under Wine, and all that it printed.</summary>
    sealed class WineProgram(WineStart wine, string program) : IDisposable
    {
        readonly StringBuilder _said = new();
        Process? _process;

        public string Said
        {
            get
            {
                lock (_said)
                    return _said.ToString();
            }
        }

        public void Start()
        {
            _process = Process.Start(wine.Wine(program))!;
            _process.OutputDataReceived += Note;
            _process.ErrorDataReceived += Note;
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        public string Name => Path.GetFileName(program);

        public bool HasEnded => _process is { HasExited: true };

        public int ExitCode()
        {
            if (!_process!.WaitForExit(TimeSpan.FromSeconds(30)))
                throw new StepFailure($"{Name} is still running.");
            return _process.ExitCode;
        }

        public void Dispose()
        {
            if (_process is { HasExited: false })
                _process.Kill(entireProcessTree: true);
            _process?.Dispose();
        }

        void Note(object sender, DataReceivedEventArgs line)
        {
            if (line.Data is { } text && !text.StartsWith("ALSA lib "))
            {
                lock (_said)
                    _said.AppendLine(text);
            }
        }
    }
}
