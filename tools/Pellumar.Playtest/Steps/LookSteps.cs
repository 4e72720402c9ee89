/*
 * Looks at the stage through Sight, and at the links and clipboard of the player's system, to wait
 * for, check or print what a person would see. The until steps play on through Glance, while the
 * expect steps judge the present moment and play nothing. Sees is the test that most of the text
 * steps share, and Quote keeps labels to one short line in messages and in the tree.
 */
namespace Pellumar.Playtest;

static class LookSteps
{
    public static bool Sees(this Player player, string text) => Sight.Find(player.Stage, text).Count > 0;

    public static string VisibleText(this Player player) =>
        string.Join(", ", Sight.Everything(player.Stage).Where(seen => seen.Text != "").Select(seen => Quote(seen.Text)));

    [Step("until", "Plays until the text shows: part of a label, or a node's name.")]
    public static void Until(this Player player, string text, double seconds = 30)
    {
        if (!player.Glance(() => player.Sees(text), seconds))
            throw new StepFailure($"\"{text}\" did not show within {seconds} s.");
    }

    [Step("until-not", "Plays until it has gone.")]
    public static void UntilNot(this Player player, string text, double seconds = 30)
    {
        if (!player.Glance(() => !player.Sees(text), seconds))
            throw new StepFailure($"\"{text}\" still shows after {seconds} s.");
    }

    [Step("expect", "The text shows now.")]
    public static void Expect(this Player player, string text)
    {
        if (!player.Sees(text))
            throw new StepFailure($"\"{text}\" does not show.");
    }

    [Step("expect-not", "It does not.")]
    public static void ExpectNot(this Player player, string text)
    {
        // The pattern matches a list with at least one entry and takes the first, so the message
        // can name a node that shows the text.
        if (Sight.Find(player.Stage, text) is [var seen, ..])
            throw new StepFailure($"\"{text}\" shows, in {seen.Node}.");
    }

    [Step("expect-link", "The game has opened a link that contains the text.")]
    public static void ExpectLink(this Player player, string text)
    {
        if (!player.System.OpenedLinks.Exists(link => link.Contains(text)))
            throw new StepFailure($"The links opened were: {string.Join(", ", player.System.OpenedLinks.DefaultIfEmpty("none"))}.");
    }

    [Step("expect-clipboard", "The clipboard contains the text.")]
    public static void ExpectClipboard(this Player player, string text)
    {
        if (!player.System.Clipboard.Contains(text))
            throw new StepFailure($"The clipboard holds {Quote(player.System.Clipboard)}.");
    }

    [Step("shot", "Saves a PNG picture of the stage.")]
    public static void Shot(this Player player, string file) => player.TakeShot(file);

    [Step("tree", "Prints the interface in sight, with labels and rectangles; \"tree world\" adds the rest.")]
    public static void Tree(this Player player, string what = "interface")
    {
        // With "interface", only nodes under a Canvas are printed; "world" lifts that condition.
        foreach (var seen in Sight.Everything(player.Stage).Where(seen => what == "world" || seen.Node.GetInParents<Canvas>() is not null))
        {
            var (node, area) = seen;
            string control = node.Get<Selectable>() is { } selectable ? (selectable.IsInteractable ? " [control]" : " [disabled]") : "";
            string text = seen.Label is null ? "" : " " + Quote(seen.Text);
            // Areas count from the bottom left, so the top edge is turned round to match the
            // points that tap takes: on a stage 1000 high, a top edge at 900 prints as 100.
            Console.WriteLine($"{Indent(node)}{node.Name}{text}{control} at {area.X:0},{Stage.Height - area.Max.Y:0} size {area.Width:0}x{area.Height:0}");
        }
    }

    /// <summary>Plays until a condition holds, looking every few frames, since a look costs far more than a frame.</summary>
    public static bool Glance(this Player player, Func<bool> condition, double seconds)
    {
        int frame = 0;
        // The counter lets the condition run on the first call, the fifth, the ninth and so on.
        // The last look after the time is up catches a condition that came true between two of
        // those, so the answer is never out of date by a few frames. The condition may thus run
        // more than once, and must bear that.
        return player.RunUntil(() => frame++ % 4 == 0 && condition(), seconds) || condition();
    }

    /// <summary>
    /// Two spaces for each ancestor: a root gets none, its grandchild four.
    /// </summary>
    static string Indent(Node node) => node.Parent is null ? "" : "  " + Indent(node.Parent);

    /// <summary>
    /// Cut to 100 characters before line breaks become a visible \n, so a text with breaks can come
    /// out somewhat longer.
    /// </summary>
    static string Quote(string text) => $"\"{(text.Length > 100 ? text[..100] + "..." : text).ReplaceLineEndings("\\n")}\"";
}
