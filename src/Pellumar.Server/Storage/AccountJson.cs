using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pellumar.Server;

/// <summary>How an account is stored. Koi, gifts and quests keep the text forms that they travel in.</summary>
[JsonSourceGenerationOptions(
    Converters = [typeof(KoiText), typeof(GiftText), typeof(QuestText)],
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(InLine))]
sealed partial class AccountJson : JsonSerializerContext;

/// <summary>What a device's line of games reads of each: these members of its record, and no more of it is read.</summary>
sealed record InLine(string ActiveDevice, Dictionary<string, string>? FormerGames);

abstract class TextForm<T>(Func<string, T?> parse) : JsonConverter<T>
    where T : class
{
    public override T? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => parse(reader.GetString()!);

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
}

sealed class KoiText() : TextForm<KoiData>(text => KoiData.Parse(text));

sealed class GiftText() : TextForm<Gift>(Gift.Parse);

sealed class QuestText() : TextForm<Quest>(Quest.TryParse);
