using System.Diagnostics;

namespace Pellumar.Playtest;

/// <summary>The game built for one desktop: a folder that a player copies anywhere and starts, with no .NET of their own.</summary>
sealed class GameBuild(string platform, string folder)
{
    public static readonly string[] Desktops = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    // Window and sound, drawing, text shaping, the database, and the runtime.
    static readonly Dictionary<string, string[]> Libraries = new()
    {
        ["linux"] = ["libSDL3.so", "libSkiaSharp.so", "libHarfBuzzSharp.so", "libe_sqlite3.so", "libcoreclr.so"],
        ["win"] = ["SDL3.dll", "libSkiaSharp.dll", "libHarfBuzzSharp.dll", "e_sqlite3.dll", "coreclr.dll"],
        ["osx"] = ["libSDL3.dylib", "libSkiaSharp.dylib", "libHarfBuzzSharp.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib"],
    };

    public string Platform => platform;

    public string Folder => folder;

    /// <summary>The game, with its server inside; the server can also run alone for friends.</summary>
    public string Game => Program("Pellumar.Desktop");

    public long Bytes => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

    /// <summary>What the content builder made, which every build copies.</summary>
    public static string BuiltContent => Path.Combine(Root, "artifacts", "content");

    string System => platform.Split('-')[0];

    public static string Root => Ancestors(AppContext.BaseDirectory).First(folder => File.Exists(Path.Combine(folder, "Pellumar.slnx")));

    static string Project => Path.Combine(Root, "src", "Pellumar.Desktop");

    /// <summary>Makes the folder anew, so that nothing of an older build stays in it.</summary>
    public static GameBuild Make(string platform)
    {
        string folder = Dotnet(answers: true, "msbuild", Project, "-getProperty:PublishDir", "-p:Configuration=Release", $"-p:RuntimeIdentifier={platform}").Trim();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Dotnet(answers: false, "publish", Project, "-c", "Release", "-r", platform, "-v", "quiet");
        return new GameBuild(platform, folder);
    }

    /// <summary>What the folder lacks, or holds for another platform.</summary>
    public IEnumerable<string> Faults(string builtContent)
    {
        foreach (string file in Libraries[System].Select(name => Path.Combine(folder, name)).Prepend(Program("Pellumar.Server")).Prepend(Game))
        {
            if (!File.Exists(file))
                yield return $"{Path.GetFileName(file)} is missing.";
            else if (NativeHeader.Platforms(file) is var made && !made.Contains(platform))
                yield return $"{Path.GetFileName(file)} is made for {(made.Count == 0 ? "no platform" : string.Join(" and ", made))}.";
        }

        var built = Files(builtContent);
        built.Remove(".stamps");
        var copied = Files(Path.Combine(folder, "Content"));
        foreach (string name in built.Keys.Where(name => copied.GetValueOrDefault(name, -1) != built[name]).Take(3))
            yield return $"Content/{name} is {(copied.ContainsKey(name) ? "not the one built" : "missing")}.";
        foreach (string name in copied.Keys.Except(built.Keys).Take(3))
            yield return $"Content/{name} was not built.";
    }

    string Program(string name) => Path.Combine(folder, System == "win" ? name + ".exe" : name);

    static Dictionary<string, long> Files(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(file => Path.GetRelativePath(folder, file), file => new FileInfo(file).Length)
        : [];

    static IEnumerable<string> Ancestors(string folder)
    {
        for (var at = new DirectoryInfo(folder); at is not null; at = at.Parent)
            yield return at.FullName;
    }

    /// <param name="answers">Whether to return what it prints. Otherwise it prints to the terminal, since the compilers that a
    /// build leaves running would keep a pipe open long after it has ended.</param>
    static string Dotnet(bool answers, params string[] arguments)
    {
        using var dotnet = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = answers })!;
        string output = answers ? dotnet.StandardOutput.ReadToEnd() : "";
        dotnet.WaitForExit();
        return dotnet.ExitCode == 0 ? output : throw new StepFailure($"dotnet {string.Join(' ', arguments)} failed.");
    }
}
