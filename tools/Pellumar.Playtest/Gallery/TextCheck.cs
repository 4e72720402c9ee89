namespace Pellumar.Playtest;

static class TextCheck
{
    /// <summary>Covers rows that are scrolled out of sight too, since a player will get to them.</summary>
    public static IEnumerable<string> Faults(Stage stage) =>
        from node in Sight.ActiveNodes(stage)
        let label = node.Get<Label>()
        where label is { IsLive: true, Alpha: > Sight.Faintest } && AlphaGroup.AlphaAt(node) > Sight.Faintest
        let fault = FaultOf(label)
        where fault is not null
        select $"\"{label.PlainText.ReplaceLineEndings(" ")}\" {fault} ({node})";

    static string? FaultOf(Label label) => label switch
    {
        _ when label.PlainText.Contains("?????") => "has no translation",
        { HasMissingGlyph: true } => "has a character that no font can draw",

        // A field slides its text to follow the caret.
        { Overflows: true } when label.Node.GetInParents<TextField>()?.Label != label =>
            $"overflows its box of {label.Node.Rect.Width:0} x {label.Node.Rect.Height:0}",
        _ => null,
    };
}
