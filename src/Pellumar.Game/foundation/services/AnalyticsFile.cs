using System.Text.Json;

namespace Pellumar.Game.Foundation;

/// <summary>
/// Keeps analytics events on this machine, one JSON object a line. A full file replaces the one
/// older file beside it, so the two never hold much more than twice the limit.
/// </summary>
public sealed class AnalyticsFile(string path, string userId, long limit = 256 * 1024)
{
    /// <summary>Never fails the caller: an event that the disk refuses is dropped.</summary>
    public void Append(string name, IEnumerable<(string Name, object Value)> parameters)
    {
        var values = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
            values[key] = value is double number && !double.IsFinite(number) ? 0 : value;
        string line = JsonSerializer.Serialize(new { time = Time.UtcNow.ToUnixTimeSeconds(), user = userId, name, parameters = values });

        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length >= limit)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write {path}: {error.Message}");
        }
    }
}
