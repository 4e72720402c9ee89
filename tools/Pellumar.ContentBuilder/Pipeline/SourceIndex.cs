using System.Text.RegularExpressions;

namespace Pellumar.ContentBuilder;

/// <summary>
/// Tells which source files a class depends on, by the type names and extension methods that each file mentions.
/// It may count a file too many, which only costs time.
/// </summary>
public sealed partial class SourceIndex
{
    readonly Dictionary<string, string> _texts;
    readonly ILookup<string, string> _filesDeclaring;
    readonly Dictionary<string, string[]> _filesUsedBy = [];

    public SourceIndex(Dictionary<string, string> textsByFile)
    {
        _texts = textsByFile.ToDictionary(file => file.Key, file => CommentLine().Replace(file.Value, ""));
        _filesDeclaring = _texts
            .SelectMany(file => Declaration().Matches(file.Value).Select(match => (Name: match.Groups["name"].Value, File: file.Key)))
            .ToLookup(declared => declared.Name, declared => declared.File);
    }

    /// <summary>The builder's own sources. They are compiled into it, so a file edited since cannot put a wrong asset in the cache.</summary>
    public static SourceIndex OfBuilder()
    {
        var assembly = typeof(SourceIndex).Assembly;
        return new SourceIndex(assembly.GetManifestResourceNames().Where(name => name.EndsWith(".cs")).ToDictionary(name => name, name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));
    }

    public string Fingerprint(string typeName)
    {
        var files = new SortedSet<string>(StringComparer.Ordinal);
        var waiting = new Stack<string>(_filesDeclaring[typeName]);
        while (waiting.TryPop(out string? file))
        {
            if (!files.Add(file))
                continue;
            foreach (string used in FilesUsedBy(file))
                waiting.Push(used);
        }
        return Digest.Of(files.Select(file => _texts[file]));
    }

    string[] FilesUsedBy(string file)
    {
        if (!_filesUsedBy.TryGetValue(file, out string[]? used))
            _filesUsedBy[file] = used = [.. Identifier().Matches(_texts[file]).Select(word => word.Value).Distinct().SelectMany(word => _filesDeclaring[word])];
        return used;
    }

    // Types at the left margin, and extension methods. A nested type is reached through its owner's name.
    [GeneratedRegex(@"^(?:[a-z]+ )*(?:class|struct|record|interface|enum|delegate \S+) (?<name>[A-Z]\w*)| (?<name>[A-Z]\w*)(?:<[\w, ]+>)?\(\s*this ", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"^ *//.*\n", RegexOptions.Multiline)]
    private static partial Regex CommentLine();
}
