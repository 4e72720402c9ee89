namespace Pellumar.ContentBuilder;

/// <summary>An asset, where it comes from, and a hash of all that it is made of.</summary>
public sealed record Recipe(Asset Asset, string Origin, string Fingerprint);

/// <summary>Everything that the content folder and the painters offer, listed but not yet made.</summary>
public sealed class ContentSources
{
    readonly Dictionary<string, Recipe> _recipes = new(StringComparer.OrdinalIgnoreCase);

    public ContentSources(string folder, IEnumerable<Painter> painters)
    {
        Folder = Path.GetFullPath(folder);
        var code = SourceIndex.OfBuilder();
        AddFiles(code.Fingerprint(nameof(Picture)));
        foreach (var painter in painters)
            AddPainted(painter, code);
    }

    public string Folder { get; }
    public IEnumerable<Recipe> Recipes => _recipes.Values;

    /// <summary>What the server hands out as plain files, named by path. They are in no bundle.</summary>
    public List<Recipe> Served { get; } = [];

    public bool Has(string bundle, string asset) => _recipes.ContainsKey($"{bundle}/{asset}");

    /// <summary>The files below a folder of the content, in a fixed order and without hidden ones.</summary>
    public IEnumerable<string> Files(string subfolder)
    {
        string path = Path.Combine(Folder, subfolder);
        return Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*", new EnumerationOptions { RecurseSubdirectories = true }).Order(StringComparer.Ordinal)
            : [];
    }

    /// <summary>A file's path from a folder of the content, with forward slashes.</summary>
    public string Relative(string subfolder, string file) => Path.GetRelativePath(Path.Combine(Folder, subfolder), file).Replace('\\', '/');

    void AddFiles(string drawingCode)
    {
        var parts = new SvgParts(Files("parts"));
        foreach (string file in Files("bundles"))
            Add(ContentException.Blame(file, () => Read(file)));
        Served.AddRange(Files("served").Select(file => ContentException.Blame(file, () => ReadServed(file))));

        Recipe ReadServed(string file)
        {
            var recipe = Read(file);
            string path = Relative("", file);
            return recipe.Asset is Picture picture
                ? new Recipe(picture with { Name = Path.ChangeExtension(path, null), Lossy = true }, file, Digest.Of(recipe.Fingerprint, path))
                : recipe with { Asset = recipe.Asset with { Name = path } };
        }

        Recipe Read(string file)
        {
            string bundle = Relative("bundles", file).Split('/')[0];
            string name = Path.GetFileNameWithoutExtension(file);
            if (Path.GetExtension(file) != ".svg")
            {
                byte[] bytes = File.ReadAllBytes(file);
                return new Recipe(new DataAsset(bundle, name, () => bytes), file, Digest.Of(bytes));
            }
            string markup = parts.Inline(File.ReadAllText(file));
            return new Recipe(Picture.Svg(bundle, name, markup), file, Digest.Of(drawingCode, markup));
        }
    }

    void AddPainted(Painter painter, SourceIndex code)
    {
        string origin = painter.GetType().Name;
        painter.SourceFolder = Folder;
        string fingerprint = ContentException.Blame(origin, () => Digest.Of(
            painter.Inputs.Select(input => Digest.Of(File.ReadAllBytes(Path.Combine(Folder, input)))).Append(code.Fingerprint(origin))));
        foreach (var asset in ContentException.Blame(origin, () => painter.Assets().ToList()))
            Add(new Recipe(asset, $"{origin} ({asset.Name})", Digest.Of(fingerprint, asset.Bundle, asset.Name)));
    }

    void Add(Recipe recipe)
    {
        string key = $"{recipe.Asset.Bundle}/{recipe.Asset.Name}";
        if (!BundlePlan.IsKnown(recipe.Asset.Bundle))
            throw new ContentException($"{recipe.Origin}: the game loads no bundle named {recipe.Asset.Bundle}.");
        if (!_recipes.TryAdd(key, recipe))
            throw new ContentException($"{recipe.Origin}: {key} is also made by {_recipes[key].Origin}.");
    }
}
