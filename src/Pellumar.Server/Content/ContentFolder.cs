/*
 * Builds two lookups from the version table when Open runs the constructor: served path to file,
 * for requests, and entry name to file, for the server's own reading through Find and Load. Map
 * answers CDN requests from the first lookup and hands the result to SendAsync, where an unknown
 * path arrives as null and becomes a 404. The lookups are filled only during construction and
 * merely read afterwards, so a changed table needs a new instance.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellumar.Server;

/// <summary>The files that the content table lists. A request only ever picks an entry; it never names a file on disk.</summary>
sealed class ContentFolder
{
    const string TablePath = "cache/VersionLookup.json";

    readonly string _folder;
    readonly Dictionary<string, string> _filesByPath = [];
    readonly Dictionary<string, string> _filesByName = [];

    ContentFolder(string folder)
    {
        _folder = folder;
        string tableFile = _filesByPath[TablePath] = Path.Combine(folder, TablePath);
        var table = JsonNode.Parse(File.ReadAllBytes(tableFile));
        MinClientVersion = Version.Parse((string?)table?["minClientVersion"]?["Android"] ?? "");
        var versions = table?["clientVersions"]?.AsObject() ?? [];
        // The order matters because AddFiles overwrites a name it has met before, so the highest
        // eligible version wins. Keys are compared as versions, not as text: 1.10 comes after 1.9.
        foreach (var (version, entry) in versions.OrderBy(pair => Version.Parse(pair.Key)))
        {
            // A version above the current one still has its paths served, but its names stay out
            // of the name lookup.
            bool current = Version.Parse(version) <= Version.Parse(GameVersion.Current);
            AddFiles(entry?["allPlatforms"], current);
            AddFiles(entry?["androidPlatform"], current);
        }
    }

    public Version MinClientVersion { get; }

    public static ContentFolder Open(string folder) => Reading(folder, () => new ContentFolder(Path.GetFullPath(folder)));

    /// <summary>The place on disk of the file that the table lists under this name, or null.</summary>
    public string? Find(string name) => _filesByName.GetValueOrDefault(name);

    /// <summary>
    /// Lookup, reading and parsing all run inside Reading, so an unlisted name ends as a
    /// ServerStartException too: FileNotFoundException is an IOException.
    /// </summary>
    public T Load<T>(string name, Func<string, T> parse) =>
        Reading(_folder, () => parse(File.ReadAllText(Find(name) ?? throw new FileNotFoundException($"{name} is not in the table."))));

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapGet("CDN/{**path}", http => SendAsync(http, _filesByPath.GetValueOrDefault(http.GetRouteValue("path") as string ?? "")));

    public static Task SendAsync(HttpContext http, string? file)
    {
        // Existence is checked at each request, since an entry shows only that the table lists the
        // file, not that it is on disk.
        if (file is null || new FileInfo(file) is not { Exists: true } found)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentLength = found.Length;
        http.Response.ContentType = found.Extension switch
        {
            ".json" => "application/json",
            ".xml" => "application/xml",
            ".png" => "image/png",
            ".jpg" => "image/jpeg",
            _ => "application/octet-stream",
        };
        return http.Response.SendFileAsync(file);
    }

    void AddFiles(JsonNode? files, bool current)
    {
        foreach (var (name, entry) in files?.AsObject() ?? [])
        {
            string path = (string?)entry?["path"] ?? throw new FormatException($"{name} has no path.");
            string file = _filesByPath[path] = Path.Combine(_folder, path);
            if (current)
            {
                _filesByName[name] = file;
            }
        }
    }

    /// <summary>
    /// InvalidOperationException is in the list because AsObject and the string casts throw it when
    /// a JSON node has another kind than expected.
    /// </summary>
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
