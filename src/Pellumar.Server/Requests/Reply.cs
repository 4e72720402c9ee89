using System.Text;
using System.Text.Json;

namespace Pellumar.Server;

/// <summary>"result=...&amp;key=value". The game never decodes a reply, so no value may hold an ampersand.</summary>
sealed class Reply
{
    readonly StringBuilder _text;

    public Reply(string result = "ok")
    {
        _text = new StringBuilder("result=").Append(result);
        Result = result;
    }

    Reply(StringBuilder text) => _text = text;

    /// <summary>The result that this reply was made with; none for a stored one.</summary>
    public string? Result { get; }

    /// <summary>Makes the game drop its queue and load the record again.</summary>
    public static Reply Reset => new("serverResettingClient");

    public static Reply Outdated => new("ok_outdatedClient");

    public static Reply Resume(string stored) => new(new StringBuilder(stored));

    /// <summary>A null value leaves the key out.</summary>
    public Reply Add(string key, string? value)
    {
        if (value is not null)
        {
            _text.Append('&').Append(key).Append('=').Append(value.Contains('&') ? throw new ArgumentException($"'&' in {key}") : value);
        }

        return this;
    }

    public Reply Add(string key, int value) => Add(key, Wire.Text(value));

    /// <summary>The serializer writes an ampersand as an escape.</summary>
    public Reply AddJson(string key, object value) => Add(key, JsonSerializer.Serialize(value));

    public override string ToString() => _text.ToString();
}
