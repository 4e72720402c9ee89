/*
 * Compares two JSON texts by flattening each to a table of paths and plain values, then going
 * through the paths of both. A path found on one side alone reads as "nothing" on the other.
 */
using System.Text.Json.Nodes;

namespace Pellumar.Playtest;

static class JsonDifference
{
    /// <summary>One line for each value that differs, such as "Koi.2.Name: Amber became Ash".</summary>
    public static List<string> Between(string before, string after)
    {
        var (old, now) = (Flatten(before), Flatten(after));
        return
        [
            .. from path in old.Keys.Union(now.Keys)
               let was = old.GetValueOrDefault(path, "nothing")
               let @is = now.GetValueOrDefault(path, "nothing")
               where was != @is
               select $"{path}: {was} became {@is}",
        ];
    }

    /// <summary>Every plain value by its dotted path.</summary>
    public static Dictionary<string, string> Flatten(string json) => Leaves("", JsonNode.Parse(json)).ToDictionary();

    /// <summary>
    /// {"Koi":[{"Name":"Amber"}]} gives Koi.0.Name = Amber and Koi.Count = 1. The count lets even
    /// an empty array leave a trace; an empty object leaves none.
    /// </summary>
    static IEnumerable<(string Path, string Value)> Leaves(string path, JsonNode? node) => node switch
    {
        JsonObject members => members.SelectMany(member => Leaves($"{path}.{member.Key}", member.Value)),
        JsonArray items => items.SelectMany((item, index) => Leaves($"{path}.{index}", item)).Append(($"{path}.Count".TrimStart('.'), $"{items.Count}")),
        _ => [(path.TrimStart('.'), node?.ToString() ?? "null")],
    };
}
