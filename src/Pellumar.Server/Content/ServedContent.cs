/*
 * Fills three lookups in the constructor: table paths to files under CDN, table names to the files
 * for the current game version, and relative paths to whatever lies under the served folder. Map
 * answers requests from the first and third, Load gives a parser a reader over the second, and
 * announcements take their picture through FindPicture and SendAsync. Nothing is added after
 * construction, so concurrent requests only read the lookups.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellumar.Server;

/// <summary>
/// The files that the content table lists, the news, and the pictures for it and the announcements. All are listed at the start:
/// a request only ever picks an entry, and never names a file on disk.
/// </summary>
sealed class ServedContent
{
    const string TablePath = "cache/VersionLookup.json";

    readonly string _folder;
    readonly Dictionary<string, string> _filesByPath = [];
    readonly Dictionary<string, string> _filesByName = [];
    readonly Dictionary<string, string> _plainFiles = [];

    ServedContent(string folder)
    {
        _folder = folder;
        // The table registers itself under its own path, so that clients can fetch it even though
        // it is not one of its own entries.
        string tableFile = _filesByPath[TablePath] = Path.Combine(folder, "CDN", TablePath);
        var table = JsonNode.Parse(File.ReadAllBytes(tableFile));
        MinClientVersion = Version.Parse((string?)table?["minClientVersion"]?["Android"] ?? "");
        var versions = table?["clientVersions"]?.AsObject() ?? [];
        // Ascending order lets a later version replace the file of an earlier one under the same
        // name. With 1.2, 1.3 and a newer 1.4 when 1.3 is current, a name in all three ends at the
        // file of 1.3.
        foreach (var (version, entry) in versions.OrderBy(pair => Version.Parse(pair.Key)))
        {
            bool current = Version.Parse(version) <= Version.Parse(GameVersion.Current);
            AddFiles(entry?["allPlatforms"], current);
            AddFiles(entry?["androidPlatform"], current);
        }

        var served = new DirectoryInfo(Path.Combine(folder, "served"));
        // A missing served folder is allowed: it yields no entries, and requests for news and
        // pictures then get a 404.
        foreach (var file in served.Exists ? served.GetFiles("*", SearchOption.AllDirectories) : [])
        {
            // Keys are relative to the served folder and use forward slashes on Windows as well,
            // because lookups are made with paths such as "news/welcome.2x.jpg".
            _plainFiles[Path.GetRelativePath(served.FullName, file.FullName).Replace('\\', '/')] = file.FullName;
        }
    }

    public Version MinClientVersion { get; }

    public static ServedContent Open(string folder) => Reading(folder, () => new ServedContent(Path.GetFullPath(folder)));

    /// <summary>The place on disk of a picture such as "news/welcome.2x.jpg", or null.</summary>
    public string? FindPicture(string path) => _plainFiles.GetValueOrDefault(path);

    /// <param name="parse">Is handed a function that reads a listed file by its name.</param>
    public T Load<T>(Func<Func<string, string>, T> parse) => Reading(_folder, () => parse(name =>
        File.ReadAllText(_filesByName.GetValueOrDefault(name) ?? throw new FileNotFoundException($"{name} is not in the table."))));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("CDN/{**path}", http => SendAsync(http, _filesByPath.GetValueOrDefault($"{http.GetRouteValue("path")}")));
        // This template is more specific than the plain news/{name} below, so routing prefers it
        // whatever the order of registration, and News_ pages never go to the picture lookup.
        routes.MapGet("news/News_{language}.php", http => SendAsync(http, FindNews($"{http.GetRouteValue("language")}")));
        routes.MapGet("news/{name}", http => SendAsync(http, FindPicture($"news/{http.GetRouteValue("name")}")));
    }

    /// <summary>
    /// A language without its own news gets the English page; if that is absent too, the null leads
    /// to a 404.
    /// </summary>
    string? FindNews(string language) =>
        _plainFiles.GetValueOrDefault(Languages.NewsPath(language)) ?? _plainFiles.GetValueOrDefault(Languages.NewsPath(Languages.English));

    public static Task SendAsync(HttpContext http, string? file)
    {
        if (file is null || new FileInfo(file) is not { Exists: true } found)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentLength = found.Length;
        http.Response.ContentType = found.Extension switch
        {
            ".json" => "application/json",
            ".html" => "text/html; charset=utf-8",
            ".xml" => "application/xml",
            ".png" => "image/png",
            ".jpg" => "image/jpeg",
            _ => "application/octet-stream",
        };
        return http.Response.SendFileAsync(file);
    }

    /// <summary>
    /// Paths are registered for every version, names only for those up to the current one, so a
    /// newer client can download files that Load will not read. An entry without a path stops the
    /// start.
    /// </summary>
    void AddFiles(JsonNode? files, bool current)
    {
        foreach (var (name, entry) in files?.AsObject() ?? [])
        {
            string path = (string?)entry?["path"] ?? throw new FormatException($"{name} has no path.");
            string file = _filesByPath[path] = Path.Combine(_folder, "CDN", path);
            if (current)
            {
                _filesByName[name] = file;
            }
        }
    }

    static T Reading<T>(string folder, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
            or ArgumentException or InvalidOperationException)
        {
            throw new ServerStartException($"Cannot use the content folder {folder}: {e.Message}", e);
        }
    }
}
