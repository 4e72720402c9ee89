using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>Pictures and data found by name, in any letter case. A missing asset reads as null.</summary>
public sealed class Bundle
{
    readonly Dictionary<string, (byte[] Bytes, Sprite? Sprite)> _assets = new(StringComparer.OrdinalIgnoreCase);

    internal Bundle(string name) => Name = name;

    /// <summary>The name stored inside the bundle, with its resolution variant if it has one.</summary>
    public string Name { get; }

    public IReadOnlyCollection<string> Names => _assets.Keys;

    public IEnumerable<Sprite> Sprites => _assets.Values.Select(asset => asset.Sprite).OfType<Sprite>();

    public bool Contains(string name) => _assets.ContainsKey(name);

    /// <summary>Costs nothing: the picture is decoded when it is first drawn.</summary>
    public Sprite? Sprite(string name) => _assets.GetValueOrDefault(name).Sprite;

    public Texture? Texture(string name) => Sprite(name)?.Texture;

    public byte[]? Bytes(string name) => _assets.GetValueOrDefault(name).Bytes;

    /// <summary>The asset as a <see cref="Engine.Sprite"/>, a <see cref="Engine.Texture"/> or bytes.</summary>
    public T? Load<T>(string name) where T : class => Sprite(name) as T ?? Texture(name) as T ?? Bytes(name) as T;

    internal bool TryAdd(BundleEntry entry, byte[] bytes) =>
        _assets.TryAdd(entry.Name, (bytes, entry.Picture is { } picture ? MakeSprite(entry.Name, picture, bytes) : null));

    static Sprite MakeSprite(string name, PictureInfo picture, byte[] bytes)
    {
        var texture = new Texture(name, picture.PixelWidth, picture.PixelHeight, Decode) { Repeats = picture.Repeats };
        return new Sprite(name, texture, new Vector2(picture.Width, picture.Height)) { Pivot = new Vector2(picture.PivotX, picture.PivotY) };

        // This runs in the middle of a frame, where a blank does less harm than an error.
        SKImage Decode() => Engine.Texture.Decode(name, bytes)?.Image ?? Blank();
    }

    static SKImage Blank() => SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);
}
