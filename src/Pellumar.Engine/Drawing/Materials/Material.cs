using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>How a drawable's colours meet what is behind it.</summary>
public enum Blend { Normal, Additive, Screen, Multiply }

/// <summary>
/// A shader with values for its named properties. Drawables may share one, or each take a <see cref="Copy"/>.
/// Numbers start at 0 and textures white; naming a property that the shader lacks is an error.
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";

    static readonly string[] OnlyMainTexture = [MainTextureName];

    readonly string[] _textureNames;
    readonly Slot[] _slots;
    readonly float[] _floats;

    /// <summary>Without a shader, a material just shows its main texture.</summary>
    public Material(Shader? shader = null)
    {
        Shader = shader;
        _textureNames = shader?.Textures ?? OnlyMainTexture;
        _slots = new Slot[_textureNames.Length];
        _floats = new float[shader?.FloatCount ?? 0];
        Array.Fill(_slots, new Slot(null, Vector2.One, Vector2.Zero));
    }

    public Material(string shaderName) : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A new plain material that adds light.</summary>
    public static Material Additive => new() { Blend = Blend.Additive };

    public Shader? Shader { get; }
    public Blend Blend { get; set; }

    /// <summary>A drawable's own picture takes the place of this one.</summary>
    public Texture? MainTexture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }

    public bool Has(string name) => _textureNames.Contains(name) || (Shader?.Uniforms.ContainsKey(name) ?? false);

    public float GetFloat(string name) => Floats(name, 1)[0];

    public Material SetFloat(string name, float value) => Set(name, [value]);

    public Vector2 GetVector(string name) => new(Floats(name, 2));

    public Material SetVector(string name, Vector2 value) => Set(name, [value.X, value.Y]);

    public Color GetColor(string name)
    {
        var channels = Floats(name, 4);
        return new Color(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>The shader gets four channels, not premultiplied.</summary>
    public Material SetColor(string name, Color value) => Set(name, [value.R, value.G, value.B, value.A]);

    public Texture? GetTexture(string name) => SlotOf(name).Texture;

    public Material SetTexture(string name, Texture? texture) => Set(name, SlotOf(name) with { Texture = texture });

    public Vector2 GetTiling(string name) => SlotOf(name).Tiling;

    /// <summary>The texture is sampled at uv x tiling + offset.</summary>
    public Material SetTiling(string name, Vector2 tiling) => Set(name, SlotOf(name) with { Tiling = tiling });

    public Vector2 GetOffset(string name) => SlotOf(name).Offset;

    public Material SetOffset(string name, Vector2 offset) => Set(name, SlotOf(name) with { Offset = offset });

    public Material Copy()
    {
        var copy = new Material(Shader) { Blend = Blend };
        _slots.CopyTo(copy._slots, 0);
        _floats.CopyTo(copy._floats, 0);
        return copy;
    }

    /// <summary>Gives the paint this material's shader, which runs over 0 to 1 in the drawing's own coordinates.</summary>
    internal void Apply(SKPaint paint, Texture? picture, float? pixels, GRRecordingContext? device)
    {
        Span<nint> textures = stackalloc nint[_slots.Length];
        for (int i = 0; i < _slots.Length; i++)
        {
            var (texture, tiling, offset) = _slots[i];
            if (picture is not null && _textureNames[i] == MainTextureName)
                texture = picture;
            tiling = new Vector2(tiling.X == 0f ? 1e-4f : tiling.X, tiling.Y == 0f ? 1e-4f : tiling.Y);
            var toUv = SKMatrix.CreateScaleTranslation(1f / tiling.X, 1f / tiling.Y, -offset.X / tiling.X, -offset.Y / tiling.Y);
            float? covered = pixels / MathF.Abs(tiling.X * tiling.Y);
            texture ??= Texture.White;
            if (covered is { } known)
                texture = texture.ReducedFor(known);
            textures[i] = SkiaCalls.Transform(texture.UvShader(covered, device), toUv);
        }

        if (Shader is null)
        {
            SkiaCalls.SetShader(paint, textures[0]);
        }
        else
        {
            if (Shader.Uniforms.TryGetValue("_Time", out var time))
                _floats[time.Start] = Time.Now;
            nint shader = SkiaCalls.MakeShader(Shader.Effect, _floats, textures);
            SkiaCalls.SetShader(paint, shader);
            SkiaCalls.Release(shader);
        }

        foreach (nint texture in textures)
            SkiaCalls.Release(texture);
    }

    Material Set(string name, ReadOnlySpan<float> values)
    {
        values.CopyTo(Floats(name, values.Length));
        return this;
    }

    Material Set(string name, Slot slot)
    {
        SlotOf(name) = slot;
        return this;
    }

    Span<float> Floats(string name, int length) =>
        Shader is not null && Shader.Uniforms.TryGetValue(name, out var uniform) && uniform.Length == length
            ? _floats.AsSpan(uniform.Start, length)
            : throw new ArgumentException($"Shader {Shader?.Name} has no uniform {name} of {length} floats.");

    ref Slot SlotOf(string name)
    {
        int index = Array.IndexOf(_textureNames, name);
        if (index < 0)
            throw new ArgumentException($"Shader {Shader?.Name} has no texture {name}.");
        return ref _slots[index];
    }

    readonly record struct Slot(Texture? Texture, Vector2 Tiling, Vector2 Offset);
}
