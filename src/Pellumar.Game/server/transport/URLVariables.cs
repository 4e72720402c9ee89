/*
 * Keeps a list of texts under each key, with the keys in the order in which they were first added.
 * A request is filled through AddField and the setters, then turned into a body by wwwForm; a
 * reply is parsed by the constructor and read through the getters. Numbers are stored as text and
 * parsed at each read. The typed getters go through getSingleValue, which by default throws when a
 * key has several values.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Pellumar.Game.Server;

/// <summary>The named texts of a request's form or of a reply. A key may hold several values; both keep their order.</summary>
public sealed class URLVariables
{
    readonly OrderedDictionary<string, List<string>> _data = [];

    /// <summary>Reads "key=value" pairs joined by ampersands. Nothing is decoded: the server does not encode.</summary>
    /// <exception cref="FormatException">A pair has no "=".</exception>
    public URLVariables(string? source = null)
    {
        // A null source gives an empty object, but an empty string splits into one pair without
        // "=" and is refused.
        foreach (string pair in source?.Split('&') ?? [])
        {
            // Only the first "=" separates, so "a=b=c" gives the key "a" and the value "b=c".
            if (pair.Split('=', 2) is not [var key, var value])
                throw new FormatException($"URLVariables: no value in \"{pair}\"");
            AddField(key, value);
        }
    }

    public delegate void SetterDelegate(int value);

    /// <summary>
    /// Reads as null when the key is missing or its text is no unsigned number. Setting null
    /// removes the key.
    /// </summary>
    public uint? checkSeq { get => getSingleUintValue("checkSeq", true); set => setSingleUintValue("checkSeq", value); }
    public uint? seq { get => getSingleUintValue("seq", true); set => setSingleUintValue("seq", value); }

    /// <summary>The URL-encoded body of a POST.</summary>
    public byte[] wwwForm => Encoding.UTF8.GetBytes(
        string.Join('&', Fields.Select(pair => $"{Uri.EscapeDataString(pair.Name)}={Uri.EscapeDataString(pair.Value)}")));

    /// <summary>
    /// A key with several values gets "[]" after its name: "a" with 1 and 2 comes out as a[] twice,
    /// but with one value as plain a.
    /// </summary>
    IEnumerable<(string Name, string Value)> Fields =>
        _data.SelectMany(entry => entry.Value.Select(value => (entry.Value.Count > 1 ? entry.Key + "[]" : entry.Key, value)));

    /// <summary>
    /// Null is stored as an empty text here, whereas setSingleValue takes it as a removal.
    /// </summary>
    public void AddField(string key, string? value)
    {
        _data.TryAdd(key, []);
        _data[key].Add(value ?? "");
    }

    /// <summary>No value removes the key.</summary>
    public void setSingleValue(string key, string? value)
    {
        // An existing key keeps its place, and only its first value is replaced. Further values
        // stay, so the key still counts as having several.
        if (value is null)
            _data.Remove(key);
        else if (getValues(key) is [_, ..] values)
            values[0] = value;
        else
            AddField(key, value);
    }

    public void setSingleUintValue(string key, uint? value) => setSingleValue(key, value?.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// This is the stored list itself, so changes made to it change the form. Null if the key is
    /// missing.
    /// </summary>
    public List<string>? getValues(string key) => _data.GetValueOrDefault(key);

    /// <exception cref="InvalidOperationException">The key has several values, and <paramref name="complain"/> is set.</exception>
    public string? getSingleValue(string key, bool complain = true)
    {
        var values = getValues(key);
        if (complain && values?.Count > 1)
            throw new InvalidOperationException($"URLVariables: Multiple values found in supposedly unique key ({key})");
        // A missing key gives null. With complain off, the first of several values is returned.
        return values?.FirstOrDefault();
    }

    public int? getSingleIntValue(string key, bool complain = true) => Wire.TryInt(getSingleValue(key, complain), out int value) ? value : null;

    public uint? getSingleUintValue(string key, bool complain = true) =>
        uint.TryParse(getSingleValue(key, complain), CultureInfo.InvariantCulture, out uint value) ? value : null;

    /// <summary>
    /// Like the other try methods here, it returns false for a missing key but still throws for one
    /// with several values.
    /// </summary>
    public bool tryGetSingleValue(string key, [NotNullWhen(true)] out string? value) => (value = getSingleValue(key)) is not null;

    public bool tryGetSingleIntValue(string key, out int value) => Wire.TryInt(getSingleValue(key), out value);

    /// <summary>
    /// The setter runs only if a number was read, so the caller's target otherwise keeps its old
    /// value.
    /// </summary>
    public bool tryGetSingleIntValue(string key, SetterDelegate setter)
    {
        bool found = tryGetSingleIntValue(key, out int value);
        if (found)
            setter(value);
        return found;
    }

    public bool tryGetSingleBoolValue(string key, out bool value) => bool.TryParse(getSingleValue(key), out value);

    public override string ToString() => string.Concat(Fields.Select(pair => $"{pair.Name} => {pair.Value}\r\n"));
}
