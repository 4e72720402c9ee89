using System.Globalization;
using System.Text.Json;

namespace Pellumar.Engine;

/// <summary>Small choices kept on this device. The host saves changes within a second, and when it quits.</summary>
public sealed class KeyValueStore
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly string? _path;
    readonly Dictionary<string, string> _values;
    bool _changed;

    /// <summary>Reads the file, if there is one. With no path the store lives in memory only.</summary>
    /// <exception cref="IOException">The file is there but can't be read now; starting empty would lose the key to the account.</exception>
    public KeyValueStore(string? path = null)
    {
        _path = path;
        _values = File.Exists(path) ? Read(path) : [];
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool Has(string key) => _values.ContainsKey(key);

    public string GetText(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetText(string key, string value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes any changes now. False when the disk refused them; they are kept for the next try.</summary>
    public bool Save()
    {
        if (!_changed || _path is null)
            return true;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Indented), isPrivate: true);
            _changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {_path}: {error.Message}");
        }
        return !_changed;
    }

    static Dictionary<string, string> Read(string path)
    {
        if (Parse(File.ReadAllText(path)) is { } values)
            return values;

        // It may still hold the only key to an account, so it is kept for mending by hand.
        int number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
            number++;
        File.Move(path, $"{path}.damaged-{number}");
        Log.Warning($"{path} is damaged and was set aside as {path}.damaged-{number}.");
        return [];
    }

    static Dictionary<string, string>? Parse(string json)
    {
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
            return values is null || values.Values.Any(value => value is null) ? null : values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
