/*
 * Runs the content build on a small set of sources in a scratch folder and checks what it makes,
 * what it serves and how it refuses a fault. The constructor writes the starting sources, a test
 * adds or changes some with Source, Build runs the whole build, and Pixel reads a picture back out
 * of a finished bundle. Builds in one test share the cache folder unless told otherwise, so their
 * order matters.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pellumar.ContentBuilder.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a file that one case writes is not there for
    /// the next.
    /// </summary>
    readonly string _root = Directory.CreateTempSubdirectory("content-").FullName;

    public ContentBuildTests()
    {
        Source("parts/paints.svg", Svg("""<rect id="tile" width="10" height="10" fill="red"/>"""));
        // The tile is drawn in another file, so this picture must be made again when
        // parts/paints.svg changes. The deep folder is not part of its name: Pixel asks for
        // "tiled" alone.
        Source("bundles/qjpond/deep/tiled.svg", Svg("""<use href="#tile"/>"""));
        Source("bundles/qj2_server_shop/plain.svg", Svg("""<circle r="4"/>"""));
        Source("data/PondData.json", "{\r\n}");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void OnlyWhatChangedIsMadeAgain()
    {
        Assert.Equal(4, Build());
        Assert.Equal(0, Build());

        // The same path is written over, and only the fill differs, so the cache must notice the
        // content of a file that tiled.svg merely refers to.
        Source("parts/paints.svg", Svg("""<rect id="tile" width="10" height="10" fill="blue"/>"""));
        File.Delete(Path.Combine(_root, "content/data/PondData.json"));

        Assert.Equal(2, Build());
        Assert.Equal(SKColors.Blue, Pixel("qjpond.1x", "tiled"));
        // A source that is gone must take its served copy with it, though the output folder is
        // kept between builds.
        Assert.False(File.Exists(Path.Combine(_root, "out/CDN/data/PondData.json")));
    }

    [Fact]
    public void TheTableHoldsTheHashOfEveryServedFileAndAFreshBuildRepeatsIt()
    {
        Build();
        // With a cache folder of its own, this build can take nothing from the first, so equal
        // tables show that the output does not depend on what was cached.
        Build(output: "again", cache: "empty");

        string table = File.ReadAllText(Path.Combine(_root, "out/CDN/cache/VersionLookup.json"));
        var files = JsonNode.Parse(table)!["clientVersions"]!.AsObject().Single().Value!["allPlatforms"]!.AsObject();
        Assert.Equal(9, files.Count);
        Assert.All(files, file => Assert.Equal(
            (string?)file.Value!["hashValue"],
            BitConverter.ToString(SHA1.HashData(File.ReadAllBytes(Path.Combine(_root, "out/CDN", (string)file.Value!["path"]!))))));
        Assert.Equal(table, File.ReadAllText(Path.Combine(_root, "again/CDN/cache/VersionLookup.json")));
    }

    [Fact]
    public void ShapesInsideAFilteredGroupKeepTheirOwnOpacityAndAFloodItsColour()
    {
        Source("bundles/qjpond/faint.svg", Svg("""
            <filter id="dye"><feFlood flood-color="red"/><feComposite in2="SourceGraphic" operator="in"/></filter>
            <g filter="url(#dye)"><rect width="10" height="10" opacity=".5"/></g>
            """));
        Build();

        var pixel = Pixel("qjpond.2x", "faint");
        // The flood is opaque and takes its alpha from the rectangle: 0.5 × 255 is about 128. The
        // red stays near 255, since GetPixel gives the colour without the alpha multiplied in.
        Assert.InRange(pixel.Alpha, 120, 135);
        Assert.InRange(pixel.Red, 250, 255);
    }

    /// <summary>
    /// The first case clashes with deep/tiled.svg from the constructor, as both would be the
    /// picture "tiled" in one bundle.
    /// </summary>
    [Theory]
    [InlineData("bundles/qjpond/tiled.svg", "", "also made by")]
    [InlineData("bundles/qjpnod/leaf.svg", "", "no bundle named qjpnod")]
    [InlineData("bundles/qjpond/leaf.svg", """<use href="#stem"/>""", "Nothing has the id stem")]
    public void AFaultNamesItsFile(string path, string body, string complaint)
    {
        Source(path, Svg(body));
        string message = Assert.Throws<ContentException>(() => Build()).Message;
        Assert.Contains(Path.GetFileName(path), message);
        Assert.Contains(complaint, message);
    }

    /// <summary>
    /// Curves.cs is reached only through the extension method Bend, without its class being named.
    /// Rocks.cs uses Fins but is not used by it, and Koi.cs names RockPainter only in a comment, so
    /// neither makes it a dependency.
    /// </summary>
    [Theory]
    [InlineData("Koi.cs", true)]
    [InlineData("Fins.cs", true)]
    [InlineData("Curves.cs", true)]
    [InlineData("Rocks.cs", false)]
    public void APainterDependsOnTheFilesThatItReaches(string edited, bool matters)
    {
        var files = new Dictionary<string, string>
        {
            ["Koi.cs"] = "sealed class KoiPainter { void Paint() => Fins.Draw(); }\n// Unlike RockPainter.\n",
            ["Fins.cs"] = "static class Fins { public static void Draw() => path.Bend(); }\n",
            ["Curves.cs"] = "static class Curves { public static void Bend(this SKPath path) { } }\n",
            ["Rocks.cs"] = "sealed class RockPainter { void Paint() => Fins.Draw(); }\n",
        };
        string before = new SourceIndex(files).Fingerprint("KoiPainter");
        files[edited] += "int more;\n";
        Assert.Equal(matters, before != new SourceIndex(files).Fingerprint("KoiPainter"));
    }

    static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10">{body}</svg>""";

    void Source(string path, string text)
    {
        path = Path.Combine(_root, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    int Build(string output = "out", string cache = "cache")
    {
        // A new AssetCache counts from zero, so the result is what this run made, while the folder
        // keeps what earlier runs made.
        var assets = new AssetCache(Path.Combine(_root, cache));
        new ContentBuild(new ContentSources(Path.Combine(_root, "content"), []), assets, Path.Combine(_root, output)).Run([]);
        return assets.MadeCount;
    }

    SKColor Pixel(string bundleFile, string picture)
    {
        Assert.True(BundleFile.TryRead(Path.Combine(_root, "out/AssetBundles/Desktop", bundleFile), out var bundle, out string error), error);
        using var bitmap = SKBitmap.Decode(bundle.Bytes(picture));
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
    }
}
