/*
 * Checks what the player's connection has done, from the icon in the header to the files and ticks
 * counted by player.Connection. UntilIcon lets the game run on; the expect steps judge the present
 * moment.
 */
namespace Pellumar.Playtest;

static class ConnectionSteps
{
    [Step("until-icon", "Plays until the header's connection icon is this: off, refresh or none.")]
    public static void UntilIcon(this Player player, string icon, double seconds = 10)
    {
        if (!player.RunUntil(() => ShownIcon(player) == icon, seconds))
            throw new StepFailure($"The connection icon is {ShownIcon(player)}, not {icon}.");
    }

    [Step("expect-downloads", "These are the content files that this run of the game has fetched, joined by commas.")]
    public static void ExpectDownloads(this Player player, string files)
    {
        string fetched = string.Join(',', player.Connection.Downloads);
        if (fetched != files)
            throw new StepFailure($"The game has fetched {fetched}.");
    }

    [Step("expect-ticks", "So many ticks have reached the server in this run of the game, each once and in order.")]
    public static void ExpectTicks(this Player player, int count)
    {
        int[] ticks = [.. player.Connection.Ticks];
        // The first tick may have any number, but the rest must follow it without gap or repeat:
        // for a count of 3, 7,8,9 passes and 7,7,8 fails. No ticks at all match a count of 0.
        if (!ticks.SequenceEqual(Enumerable.Range(ticks.FirstOrDefault(), count)))
            throw new StepFailure($"The server has had the ticks [{string.Join(", ", ticks)}].");
    }

    /// <summary>
    /// A sprite named wifi-off reads as "off"; a missing node, image or sprite reads as "none".
    /// </summary>
    static string ShownIcon(Player player) =>
        Sight.Named(player.Stage, "Connection").FirstOrDefault()?.Get<Image>()?.Sprite?.Name.Replace("wifi-", "") ?? "none";
}
