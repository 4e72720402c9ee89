/*
 * Turns moments of the game into named events with parameters. The Log methods shape the
 * parameters and pass them to Send, which appends them to the AnalyticsFile that Initialise
 * registers with the current stage. That service is looked up at each call and not held here, so
 * recording depends on the stage current at that moment.
 */
using System.Globalization;

namespace Pellumar.Game.Foundation;

/// <summary>Records the game's moments in a file of the profile folder. Events before <see cref="Initialise"/> are dropped.</summary>
public static class AnalyticsLogClass
{
    public const string FileName = "analytics.jsonl";

    const int LongestEventName = 32;

    public static bool Initialized => Sink is not null;

    static AnalyticsFile? Sink => Stage.Current.FindService<AnalyticsFile>();

    public static void Initialise(string inUserId)
    {
        // Provided before the login event is sent, since Send drops events while no sink is found.
        Stage.Current.Provide(new AnalyticsFile(Path.Combine(Stage.Service<LaunchSettings>().ProfileFolder, FileName), inUserId));
        Send("login");
    }

    public static void LogInGamePurchases(string inCurrencyType, string inId, double inPriceValue) =>
        Send("spend_currency", ("item", inId), ("currency", inCurrencyType), ("value", inPriceValue));

    public static void LogEarnInGameCurrency(string inVirtualCurrencyName, int inValue) =>
        Send("earn_currency", ("currency", inVirtualCurrencyName), ("value", inValue));

    public static void LogScreen(string? inScreenName, string? inScreenClass = null)
    {
        if (!string.IsNullOrEmpty(inScreenName))
            Send("screen", ("name", inScreenName), ("class", inScreenClass ?? ""));
    }

    /// <summary>The name cut to length; "" when it holds anything but letters, digits and underscores.</summary>
    public static string CustomEventNameCheck(string inName)
    {
        // Cut first, so only the part that is kept gets checked. A space within it, as in "boss
        // fight", gives "".
        string name = Common.SafeSubstring(inName, 0, LongestEventName);
        return name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_') ? name : "";
    }

    /// <summary>
    /// The time is widened to double because AnalyticsFile replaces only non-finite doubles with 0;
    /// a float NaN would make the JSON serializer throw.
    /// </summary>
    public static void LogCustomFTUE(string inEvent, float inTimeTaken)
    {
        if (CustomEventNameCheck(inEvent) is { Length: > 0 } name)
            Send(name, ("time_taken_since_game_start", (double)inTimeTaken));
    }

    /// <param name="value">Names and values in turn. With an odd count the event goes without parameters.</param>
    public static void LogCustomEvent(string inCustomEventName, params string[] value)
    {
        // Pairs with an empty name are left out: "level", "3", "", "x" sends only level = 3.
        var pairs = value.Length % 2 == 0 ? value.Chunk(2).Where(pair => !string.IsNullOrEmpty(pair[0])) : [];
        Send(inCustomEventName, [.. pairs.Select(pair => (pair[0], NumberOrText(pair[1])))]);
    }

    /// <summary>
    /// The id travels as text, and NumberOrText turns it back into a number when it parses.
    /// </summary>
    public static void LogException(string inErrorMessage, bool inIsSilent, int inId) =>
        LogCustomEvent(inIsSilent ? "exception_silent" : "exception_hard", "error_message", inErrorMessage, "id", Common.ZeroPad(inId, 0));

    public static void LogAchievement(string inAchievementId) => Send("achievement", ("id", inAchievementId));

    public static void LogShareEvent(string inContentType, string inItemId) => Send("share", ("content", inContentType), ("item", inItemId));

    public static void LogTutorial(bool inBegin) => Send(inBegin ? "tutorial_begin" : "tutorial_complete");

    /// <summary>
    /// "12" becomes the number 12 and "007" becomes 7, while "1.5" or a value beyond the int range
    /// stays text.
    /// </summary>
    static object NumberOrText(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : text;

    static void Send(string name, params (string, object)[] parameters)
    {
        if (Sink is not { } sink)
            return;
        Common.OutputAppendText("Analytics: " + name, Common.LOG_GAME_ANALYTICS);
        sink.Append(name, parameters);
    }
}
