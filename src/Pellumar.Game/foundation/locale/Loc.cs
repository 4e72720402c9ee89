using System.Text.RegularExpressions;

namespace Pellumar.Game.Foundation;

/// <summary>Every text that the player sees, in the language of the device.</summary>
public static partial class Loc
{
    const string English = Languages.English;
    const string MissingText = "?????";

    static string? _language;
    static Dictionary<string, string> _languageDictionary = [];

    static Loc() => GameStatics.OnReset(() =>
    {
        (_language, _languageDictionary, _loaded, LastError) = (null, [], false, null);
        OnLoadSuccess = OnLoadFailure = null;
    });

    public static IReadOnlyList<string> SupportedLanguages => Languages.Supported;
    public static string Language => _language ??= DetermineLanguage(Common.GetAndroidLocaleLanguage());
    public static bool IsInitialised => _language is not null;

    /// <summary>The last mismatch between a translation's argument blocks and the arguments given.</summary>
    public static string? LastError { get; private set; }

    public static void Initialise() => _ = Language;

    /// <summary>
    /// English is returned as given, so write the values into it yourself. A translation is found by its id,
    /// and its blocks, such as {0:amount}, are filled from the arguments.
    /// </summary>
    public static string T(string inEnglish, string? inStringIdOverride = null, params string[]? inArgs) =>
        _language is null or English ? inEnglish : _T(inEnglish, inStringIdOverride, inArgs, null);

    public static string TU(string inEnglish, string? inStringIdOverride = null, params string[]? inArgs) =>
        T(inEnglish, inStringIdOverride, inArgs).ToUpperInvariant();

    public static string _T(string inEnglish, string? inStringIdOverride, string[]? inArgs, IReadOnlyDictionary<string, string>? inDictionary)
    {
        string id = inStringIdOverride ?? "IDS_" + GetStringIdFromText(inEnglish);
        if (!(inDictionary ?? _languageDictionary).TryGetValue(id, out string? text))
        {
            Common.OutputAppendText($"\n FAILED Loc::_T({id}, {inEnglish})", Common.LOG_GAME_ERROR | Common.LOG_LOCALE);
            return MissingText;
        }

        text = text.Replace("\\n", "\n");
        return inArgs is { Length: > 0 } ? CompleteMessage(text, inArgs) : text;
    }

    public static string GrabTranslation(IReadOnlyDictionary<string, string> inDictionary, string inId, params string[]? inArgs) =>
        _T("", inId, inArgs, inDictionary);

    public static string GetStringIdFromText(string inText) => inText.ToUpperInvariant();

    public static void StoreOfflineTranslations(Dictionary<string, string> inDictionary) => _languageDictionary = inDictionary;

    public static string GetLanguage2Code() => Common.SafeSubstring(Common.GetAndroidLocaleLanguage(), 0, 2);

    public static string GetCountryCode() => Common.GetCountryCode();

    internal static string DetermineLanguage(string locale) => Common.SafeSubstring(locale, 0, 2) switch
    {
        "zh" => locale.Contains("Hans") || locale.Contains("CN") ? "zh-Hans" : "zh-Hant",
        "pt" => "pt-BR",
        var code => SupportedLanguages.Contains(code) ? code : English,
    };

    // One pass, so that a name which itself looks like a block is shown as it was typed.
    static string CompleteMessage(string text, string[] args)
    {
        int blocks = ArgumentBlock().Count(text);
        if (blocks != args.Length)
            LastError = $"Number of args supplied ({args.Length}) does not match number of curly brackets ({blocks})";

        return ArgumentBlock().Replace(text, block =>
            args.ElementAtOrDefault(int.TryParse(block.Groups[1].ValueSpan, out int index) ? index : 0) ?? "");
    }

    [GeneratedRegex("{([0-9]+):(.*?)}")]
    private static partial Regex ArgumentBlock();
}
