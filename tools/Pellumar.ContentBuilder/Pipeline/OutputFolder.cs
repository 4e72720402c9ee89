namespace Pellumar.ContentBuilder;

/// <summary>The built content. It remembers what each file was made from, so that an unchanged one is not touched.</summary>
sealed class OutputFolder
{
    readonly string _root;
    readonly string _stampFile;
    readonly Dictionary<string, string> _before = [];
    readonly Dictionary<string, string> _now = [];

    public OutputFolder(string root)
    {
        _root = root;
        _stampFile = Path.Combine(root, ".stamps");
        foreach (string line in File.Exists(_stampFile) ? File.ReadAllLines(_stampFile) : [])
        {
            if (line.Split(' ', 2) is [var key, var path])
                _before[path] = key;
        }
    }

    /// <summary>Readers see the old file or the new one, never a part of either.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public bool IsCurrent(string path, string key) => _before.GetValueOrDefault(path) == key && File.Exists(Path.Combine(_root, path));

    public void Put(string path, byte[] bytes) => Put(path, Digest.Of(bytes), () => bytes);

    public void Put(string path, string key, Func<byte[]> make)
    {
        _now[path] = key;
        if (IsCurrent(path, key))
            return;

        // Should the build stop halfway, no stamp may vouch for a file that has changed.
        if (File.Exists(_stampFile))
            File.Delete(_stampFile);
        Replace(Path.Combine(_root, path), make());
    }

    public byte[] Read(string path) => File.ReadAllBytes(Path.Combine(_root, path));

    /// <summary>Removes the files of the last build that this one did not put.</summary>
    public void Finish()
    {
        foreach (string path in _before.Keys.Except(_now.Keys).Select(path => Path.Combine(_root, path)).Where(File.Exists))
            File.Delete(path);
        File.WriteAllLines(_stampFile, _now.Select(file => $"{file.Value} {file.Key}"));
    }
}
