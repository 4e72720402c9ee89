using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Pictures and data found by name, in any letter case. A missing asset reads as null.</summary>
public sealed class Bundle
{
    readonly Dictionary<string, (byte[]? Bytes, BundleRegion? Region, Sprite? Sprite)> _assets = new(StringComparer.OrdinalIgnoreCase);

    internal Bundle(string name) => Name = name;

    /// <summary>The name stored inside the bundle, with its resolution variant if it has one.</summary>
    public string Name { get; }

    public IReadOnlyCollection<string> Names => _assets.Keys;

    public IEnumerable<Sprite> Sprites => _assets.Values.Select(asset => asset.Sprite).OfType<Sprite>();

    public bool Contains(string name) => _assets.ContainsKey(name);

    /// <summary>Costs nothing: the picture is decoded when it is first drawn.</summary>
    public Sprite? Sprite(string name) => _assets.GetValueOrDefault(name).Sprite;

    public Texture? Texture(string name) => Sprite(name)?.Texture;

    /// <summary>Read from the bundle's file each time, for an asset that was left there.</summary>
    public byte[]? Bytes(string name) => _assets.GetValueOrDefault(name) is var asset ? asset.Bytes ?? asset.Region?.Read() : null;

    /// <summary>Where the asset lies in the bundle's file; null for one that is kept in memory.</summary>
    internal BundleRegion? Region(string name) => _assets.GetValueOrDefault(name).Region;

    /// <summary>The asset as a <see cref="Engine.Sprite"/>, a <see cref="Engine.Texture"/> or bytes.</summary>
    public T? Load<T>(string name) where T : class => Sprite(name) as T ?? Texture(name) as T ?? (typeof(T) == typeof(byte[]) ? Bytes(name) as T : null);

    internal bool TryAdd(BundleEntry entry, byte[] bytes) => _assets.TryAdd(entry.Name, (bytes, null, MakeSprite(entry, () => SKData.CreateCopy(bytes))));

    internal bool TryAdd(BundleEntry entry, BundleRegion region) => _assets.TryAdd(entry.Name, (null, region, MakeSprite(entry, region.ReadData)));

    static Sprite? MakeSprite(BundleEntry entry, Func<SKData?> read)
    {
        if (entry.Picture is not { } picture)
            return null;
        var texture = new Texture(entry.Name, picture.PixelWidth, picture.PixelHeight, Decode) { Repeats = picture.Repeats };
        return new Sprite(entry.Name, texture, new Vector2(picture.Width, picture.Height)) { Pivot = new Vector2(picture.PivotX, picture.PivotY) };

        // This runs in the middle of a frame, where a blank does less harm than an error.
        SKImage Decode()
        {
            using var data = read();
            return (data is null ? null : Engine.Texture.DecodeImage(data)) ?? Blank();
        }
    }

    static SKImage Blank() => SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);
}
