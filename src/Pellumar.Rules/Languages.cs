namespace Pellumar.Rules;

public static class Languages
{
    public const string English = "en";

    public static readonly IReadOnlyList<string> Supported = [English, "fr", "it", "de", "es", "zh-Hans", "zh-Hant", "ja", "ko", "th", "pt-BR"];

    /// <summary>The file that the game downloads. English has none: its texts are in the code.</summary>
    public static string FileName(string language) => $"Olvir_{language}.xml";

    /// <summary>Where a language's news page lies among the served files.</summary>
    public static string NewsPath(string language) => $"news/News_{language}.html";
}
