using CsCheck;

namespace Pellumar.Rules.Tests;

internal static class Damage
{
    private static readonly Gen<string> Splinter = Gen.OneOf("", "~", "^", "-", "x", "9", "99999999999", " ");

    /// <summary>The text with a stretch cut out and something that a reader trips over put in its place.</summary>
    public static Gen<string> Of(Gen<string> texts) =>
        from text in texts
        from start in Gen.Int[0, text.Length]
        from cut in Gen.Int[0, Math.Min(8, text.Length - start)]
        from splinter in Splinter
        select text[..start] + splinter + text[(start + cut)..];

    public static void ReadOrRefused(Action read)
    {
        if (Record.Exception(read) is { } fault)
        {
            Assert.IsType<FormatException>(fault);
        }
    }
}
