/*
 * Checks the player's record, flattened from JSON into dotted paths, as exact text, by pattern, or
 * by how far a number has moved. Each look takes a fresh record. ExpectChange needs an earlier
 * Note of the same path, kept in a static table.
 */
using System.Text.RegularExpressions;

namespace Pellumar.Playtest;

static class RecordSteps
{
    // One player to a process, and a restart is a new process, so a note lasts until the next restart.
    static readonly Dictionary<string, long> s_noted = [];

    [Step("record", "Prints the player's record as one line of JSON.")]
    public static void PrintRecord(this Player player) => Console.WriteLine(player.Record());

    [Step("expect-record", "A value of the record, by its dotted path, is this: expect-record Pearls 25.")]
    public static void ExpectRecord(this Player player, string path, string value)
    {
        // "is var" matches anything, null included; it is there to name the value for the message.
        if (player.RecordValue(path) is var found && found != value)
            throw new StepFailure($"{path} is {found}.");
    }

    [Step("expect-record-matches", "The same, for a value that the server draws: expect-record-matches Koi.1.Look 0~[0-3]~[0-3].")]
    public static void ExpectRecordMatches(this Player player, string path, string pattern)
    {
        // The pattern must cover the whole value. The group holds alternatives together: without
        // it, 1|2 would accept 15, since ^ would bind to the 1 alone.
        if (player.RecordValue(path) is var found && !Regex.IsMatch(found, $"^(?:{pattern})$", RegexOptions.CultureInvariant))
            throw new StepFailure($"{path} is {found}.");
    }

    /// <summary>
    /// Noting a path again replaces the earlier number, so later changes count from the newest
    /// note.
    /// </summary>
    [Step("note", "Remembers a number of the record, for expect-change: note Pearls.")]
    public static void Note(this Player player, string path) => s_noted[path] = player.RecordNumber(path);

    [Step("expect-change", "The number has changed by so much since it was noted: expect-change Pearls -35.")]
    public static void ExpectChange(this Player player, string path, int by)
    {
        if (!s_noted.TryGetValue(path, out long noted))
            throw new StepFailure($"{path} was not noted since the game started.");
        // Noted at 60 and now 25, the change is -35. The format in the message puts a plus before
        // a gain and leaves zero bare.
        if (player.RecordNumber(path) is var found && found - noted != by)
            throw new StepFailure($"{path} is {found}, {found - noted:+0;-0;0} since it was noted.");
    }

    /// <summary>
    /// A path that isn't in the record fails the step, so a misspelt one can't pass for an empty
    /// value.
    /// </summary>
    static string RecordValue(this Player player, string path) =>
        JsonDifference.Flatten(player.Record()).TryGetValue(path, out string? found)
            ? found
            : throw new StepFailure($"The record has no {path}; the step \"record\" prints it.");

    /// <summary>
    /// Text, fractions and numbers beyond the range of a long all fail here.
    /// </summary>
    static long RecordNumber(this Player player, string path) =>
        long.TryParse(player.RecordValue(path), out long number) ? number : throw new StepFailure($"{path} is no whole number.");
}
