using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pellumar.Engine;

/// <summary>
/// A compiled SkSL program. Its <c>main</c> takes a uv, 0 to 1 from the top left, and returns a premultiplied colour.
/// Its uniforms are textures (sampled by uv too) and floats or vectors; a float named <c>_Time</c> is kept at game time.
/// A line <c>#include "NAME"</c> takes in the piece embedded beside it as "shaders/pieces/NAME.sksl", which is no
/// shader of its own.
/// </summary>
public sealed partial class Shader
{
    const string Folder = "shaders/";
    const string Pieces = "pieces/";
    const string Extension = ".sksl";

    static readonly Dictionary<string, Shader> Compiled = [];

    /// <exception cref="ArgumentException">The source doesn't compile.</exception>
    public Shader(string name, string source)
    {
        Name = name;
        Effect = SKRuntimeEffect.CreateShader(source, out string errors) ?? throw new ArgumentException($"Shader {name}: {errors}");
        Textures = [.. Effect.Children];

        foreach (Match declaration in NumericUniform().Matches(source))
        {
            int length = declaration.Groups["length"].Success ? declaration.Groups["length"].Value[0] - '0' : 1;
            foreach (Capture uniform in declaration.Groups["name"].Captures)
            {
                Uniforms[uniform.Value] = (FloatCount, length);
                FloatCount += length;
            }
        }
        if (FloatCount * sizeof(float) != Effect.UniformSize)
            throw new ArgumentException($"Shader {name}: uniforms must be shaders, floats or vectors, each declared on its own line.");
    }

    public string Name { get; }

    /// <summary>The names of all the shaders that are embedded in the program.</summary>
    public static IEnumerable<string> Names => Embedded().Select(resource => resource.Name).Distinct();

    internal SKRuntimeEffect Effect { get; }
    internal string[] Textures { get; }
    internal Dictionary<string, (int Start, int Length)> Uniforms { get; } = [];
    internal int FloatCount { get; }

    /// <summary>The shader embedded as "shaders/NAME.sksl", compiled on first use.</summary>
    public static Shader Find(string name)
    {
        if (Compiled.TryGetValue(name, out var shader))
            return shader;

        var owner = Embedded().FirstOrDefault(resource => resource.Name == name).Assembly
            ?? throw new ArgumentException($"There is no shader named {name}.");
        return Compiled[name] = new Shader(name, WithPieces(owner, name, Read(owner, name)!));
    }

    /// <summary>Each piece is taken in where it is named, once, and may name others.</summary>
    static string WithPieces(Assembly owner, string name, string source, HashSet<string>? taken = null)
    {
        taken ??= [];
        return Include().Replace(source, line =>
        {
            string piece = line.Groups["piece"].Value;
            if (!taken.Add(piece))
                return "";
            return WithPieces(owner, name, Read(owner, Pieces + piece)
                ?? throw new ArgumentException($"Shader {name}: there is no piece named {piece}."), taken);
        });
    }

    static string? Read(Assembly owner, string name)
    {
        using var stream = owner.GetManifestResourceStream(Folder + name + Extension);
        if (stream is null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    static IEnumerable<(Assembly Assembly, string Name)> Embedded() =>
        from assembly in AppDomain.CurrentDomain.GetAssemblies()
        where !assembly.IsDynamic
        from resource in assembly.GetManifestResourceNames()
        where resource.StartsWith(Folder, StringComparison.Ordinal) && resource.EndsWith(Extension, StringComparison.Ordinal)
            && !resource.StartsWith(Folder + Pieces, StringComparison.Ordinal)
        select (assembly, resource[Folder.Length..^Extension.Length]);

    [GeneratedRegex(@"^[ \t]*#include[ \t]+""(?<piece>[\w-]+)""[ \t]*$", RegexOptions.Multiline)]
    private static partial Regex Include();

    [GeneratedRegex(@"^\s*uniform\s+(?:float|half)(?<length>[234])?\s+(?:(?<name>\w+)\s*[,;][ \t]*)+", RegexOptions.Multiline)]
    private static partial Regex NumericUniform();
}
