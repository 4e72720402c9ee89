using System.Text.Json;

namespace Pellumar.Playtest;

/// <summary>Where a script stands: all that one process passes to the next at a restart.</summary>
sealed record Handover(string ScriptFile, PlayOptions Options)
{
    public int NextStep { get; init; }
    public ErrorWatch Errors { get; init; } = new();

    /// <summary>The record that the restarted game must come back with.</summary>
    public string? Record { get; init; }

    public static Handover Read(string file) => JsonSerializer.Deserialize<Handover>(File.ReadAllText(file))!;

    public void Write(string file) => File.WriteAllText(file, JsonSerializer.Serialize(this));
}
