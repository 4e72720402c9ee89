using System.Globalization;
using System.Text.Json;

namespace Pellumar.Engine;

/// <summary>
/// A JSON value that is read without null checks. What is absent reads as 0, false, "" or empty, and numbers and
/// texts convert both ways: <c>document["prey"][2]["speed"].AsFloat</c> never throws.
/// </summary>
public sealed class JsonView
{
    public static readonly JsonView Missing = new(JsonValueKind.Undefined);

    static readonly JsonDocumentOptions Forgiving = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly JsonValueKind _kind;
    readonly double _number;
    readonly JsonView[]? _items;
    readonly OrderedDictionary<string, JsonView>? _members;

    JsonView(JsonValueKind kind, string text = "", JsonView[]? items = null)
    {
        (_kind, Text, _items) = (kind, text, items);
        _members = kind == JsonValueKind.Object ? [] : null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number))
            _number = number;
    }

    /// <summary>False for what is absent, and for JSON's null.</summary>
    public bool Exists => _kind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool IsObject => _members is not null;
    public bool IsArray => _items is not null;

    /// <summary>A text's content, a number as it was written, "true" or "false"; otherwise "".</summary>
    public string Text { get; }

    /// <summary>A fraction is cut off.</summary>
    public int AsInt => (int)_number;

    public uint AsUInt => (uint)_number;
    public long AsLong => (long)_number;
    public float AsFloat => (float)_number;
    public double AsDouble => _number;

    /// <summary>True for true, for "true" in any case and for any number but 0.</summary>
    public bool AsBool => _number != 0 || Text.Equals("true", StringComparison.OrdinalIgnoreCase);

    public int Count => Items.Count;

    /// <summary>An array's elements, or an object's values in document order.</summary>
    public IReadOnlyList<JsonView> Items => _items ?? (IReadOnlyList<JsonView>?)_members?.Values ?? [];

    public IReadOnlyList<string> Keys => (IReadOnlyList<string>?)_members?.Keys ?? [];

    public IEnumerable<KeyValuePair<string, JsonView>> Members => _members ?? Enumerable.Empty<KeyValuePair<string, JsonView>>();

    public JsonView this[string key] => _members?.GetValueOrDefault(key) ?? Missing;

    public JsonView this[int index] => index >= 0 && index < Count ? Items[index] : Missing;

    /// <summary>Gives <see cref="Missing"/> for a text that is no JSON.</summary>
    public static JsonView Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return Missing;
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), Forgiving);
            return From(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return Missing;
        }
    }

    public static JsonView NewObject() => new(JsonValueKind.Object);

    public static JsonView Of(string text) => new(JsonValueKind.String, text);

    public bool Has(string key) => _members?.ContainsKey(key) ?? false;

    /// <summary>Adds or replaces a member of an object.</summary>
    public void Set(string key, JsonView value) =>
        (_members ?? throw new InvalidOperationException("Only a JSON object has members."))[key] = value;

    /// <summary>The value as JSON, without spaces.</summary>
    public override string ToString() => _kind switch
    {
        JsonValueKind.Object => $"{{{string.Join(',', Members.Select(member => $"{Of(member.Key)}:{member.Value}"))}}}",
        JsonValueKind.Array => $"[{string.Join(',', Items)}]",
        JsonValueKind.String => $"\"{JsonEncodedText.Encode(Text)}\"",
        _ => Exists ? Text : "null",
    };

    static JsonView From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var view = NewObject();
                foreach (var member in element.EnumerateObject())
                    view.Set(member.Name, From(member.Value));
                return view;
            case JsonValueKind.Array:
                return new JsonView(JsonValueKind.Array, items: [.. element.EnumerateArray().Select(From)]);
            case JsonValueKind.String:
                return Of(element.GetString()!);
            case JsonValueKind.Null:
                return new JsonView(JsonValueKind.Null);
            default:
                return new JsonView(element.ValueKind, element.GetRawText());
        }
    }
}
