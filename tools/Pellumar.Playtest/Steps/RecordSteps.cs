namespace Pellumar.Playtest;

static class RecordSteps
{
    [Step("record", "Prints the player's record as one line of JSON.")]
    public static void PrintRecord(this Player player) => Console.WriteLine(player.Record());

    [Step("expect-record", "A value of the record, by its dotted path, is this: expect-record Pearls 25.")]
    public static void ExpectRecord(this Player player, string path, string value)
    {
        if (!JsonDifference.Flatten(player.Record()).TryGetValue(path, out string? found))
            throw new StepFailure($"The record has no {path}; the step \"record\" prints it.");
        if (found != value)
            throw new StepFailure($"{path} is {found}.");
    }
}
