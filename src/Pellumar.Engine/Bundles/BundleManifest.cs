using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Pellumar.Engine;

/// <summary>A bundle's table of contents. <paramref name="Name"/> includes the resolution variant, as in "qjpond.2x".</summary>
public sealed record BundleManifest(string Name, IReadOnlyList<BundleEntry> Assets)
{
    public const string FileName = "manifest.json";
}

public sealed record BundleEntry(string Name, string Path, string Sha256, PictureInfo? Picture = null)
{
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}

/// <summary>All that is needed to lay a picture out without decoding it. Width and height are in stage units.</summary>
public sealed record PictureInfo(
    int PixelWidth, int PixelHeight, float Width, float Height, float PivotX = 0.5f, float PivotY = 0.5f, bool Repeats = false);

[JsonSerializable(typeof(BundleManifest))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
sealed partial class BundleJson : JsonSerializerContext;
