using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellumar.Engine;

public sealed partial record ParticleSettings
{
    /// <summary>
    /// Reads settings that travel in a bundle: an object with the properties' names. A range is a number or two, a
    /// vector two numbers, a curve its evenly spaced values, a gradient one HTML colour or several, a texture its name.
    /// </summary>
    /// <exception cref="JsonException">It isn't such an object.</exception>
    public static ParticleSettings Parse(ReadOnlySpan<byte> json, Func<string, Texture?> findTexture)
    {
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters =
            {
                new JsonStringEnumConverter<Blend>(),
                new ListReader<float, Between>(numbers => (numbers[0], numbers[^1])),
                new ListReader<float, Vector2>(numbers => new Vector2(numbers[0], numbers[^1])),
                new ListReader<float, Curve>(numbers => Curve.Through(numbers)),
                new ListReader<string, Gradient>(texts => [.. texts.Select(ParseColour)]),
                new ListReader<string, Texture>(names => findTexture(names[0])),
            },
        };
        return JsonSerializer.Deserialize<ParticleSettings>(json, options) ?? throw new JsonException("There are no particle settings.");
    }

    static Color ParseColour(string text) =>
        Engine.Color.TryParseHtml(text, out var colour) ? colour : throw new JsonException($"{text} is not a colour.");

    /// <summary>Reads a value that is written as one item or as a list of them.</summary>
    sealed class ListReader<TItem, TValue>(Func<TItem[], TValue?> make) : JsonConverter<TValue>
    {
        public override TValue? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            TItem[] items = reader.TokenType == JsonTokenType.StartArray
                ? JsonSerializer.Deserialize<TItem[]>(ref reader)!
                : [JsonSerializer.Deserialize<TItem>(ref reader)!];
            return items.Length > 0 ? make(items) : throw new JsonException("A list is empty.");
        }

        public override void Write(Utf8JsonWriter writer, TValue value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}
