using System.Text;
using System.Text.RegularExpressions;

namespace Pellumar.Game.Foundation;

public static partial class Loc
{
    static bool _loaded;

    public delegate void LocLoadResultHandler();

    /// <summary>The caller's verdict on the download: true to use it.</summary>
    public delegate bool ProcessFileLoadOutcome(WWWCacheLoader.FileLoadOutcome inOutcome, string inMessage);

    public static event LocLoadResultHandler? OnLoadSuccess;
    public static event LocLoadResultHandler? OnLoadFailure;

    /// <summary>Whether the language is ready. It never goes back to false.</summary>
    public static bool Loaded
    {
        get => _loaded;
        set
        {
            if (_loaded || !value)
                return;
            _loaded = true;
            OnLoadSuccess?.Invoke();
        }
    }

    public static string GetLanguageFileURL(string? inLanguage = null) => $"{ServerInterfaceClass.RootCDN_URL}lang/{FileNameOf(inLanguage)}";

    /// <summary>Fetches the language file. English needs none and is ready inside this call.</summary>
    public static void Load(ProcessFileLoadOutcome inVerdict)
    {
        if (Loaded)
            return;
        if (Language == English)
            Loaded = true;
        else
            WWWCacheLoader.LoadFromCacheOrDownload(
                FileNameOf(null), (_, bytes, outcome, message) => Receive(bytes, outcome, inVerdict(outcome, message)), 10, 10f, 30f);
    }

    /// <summary>
    /// The texts of the language file that comes with the game, for words that must show before any server has answered.
    /// None when the file cannot be read.
    /// </summary>
    public static IReadOnlyDictionary<string, string> ReadBuiltIn(string language)
    {
        try
        {
            return ParseLanguageFile(File.ReadAllText(Path.Combine(ContentFolder.Root, "CDN", "lang", FileNameOf(language))));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Dictionary<string, string>();
        }
    }

    /// <summary>The first text of an id wins. Entities are not decoded.</summary>
    internal static Dictionary<string, string> ParseLanguageFile(string text)
    {
        var texts = new Dictionary<string, string>();
        foreach (Match unit in TranslationUnit().Matches(text))
            texts.TryAdd(unit.Groups[1].Value, unit.Groups[2].Value);
        return texts;
    }

    static string FileNameOf(string? language) => Languages.FileName(language ?? Language);

    static void Receive(byte[]? bytes, WWWCacheLoader.FileLoadOutcome outcome, bool accepted)
    {
        // A file that failed its check may be an error page, which would leave every text unreadable, the retry alert's too.
        if (!accepted || outcome != WWWCacheLoader.FileLoadOutcome.SUCCESS || bytes is null)
        {
            OnLoadFailure?.Invoke();
            return;
        }

        _languageDictionary = ParseLanguageFile(Encoding.UTF8.GetString(bytes));
        OfflineLoc.Dispose();
        Loaded = true;
    }

    [GeneratedRegex("""<trans-unit id="\d+" resname="([_A-Z0-9]+)">\r*\n*\s+<source>\r*\n*(.*)\r*\n*<\/source>\r*\n*\s+<\/trans-unit>""")]
    private static partial Regex TranslationUnit();
}
