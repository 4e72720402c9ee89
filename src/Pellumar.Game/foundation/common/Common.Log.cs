/*
 * Filters and formats the game's log lines. OutputAppendText drops lines whose channels are not
 * enabled, numbers the rest, and sends them to the engine's log through Trace, to the text behind
 * DebugText, or to both. LogError goes round the channels and both switches and also shows its
 * message on screen.
 */
using System.Text;

namespace Pellumar.Game.Foundation;

public static partial class Common
{
    /// <summary>
    /// The channels are single bits, so a line can belong to several of them, joined with |.
    /// LOG_NONE has no bit and never passes the filter.
    /// </summary>
    public const uint LOG_NONE = 0;
    public const uint LOG_SYSTEM = 0x1;
    public const uint LOG_PERFORMANCE = 0x2;
    public const uint LOG_MEMORY = 0x4;
    public const uint LOG_DISPLAY = 0x8;
    public const uint LOG_AUDIO = 0x10;
    public const uint LOG_PLATFORM = 0x20;
    public const uint LOG_SOCIAL = 0x40;
    public const uint LOG_INGAME_STORE = 0x80;
    public const uint LOG_APPREQUESTS = 0x100;
    public const uint LOG_JAVASCRIPT = 0x200;
    public const uint LOG_LOCALE = 0x400;
    public const uint LOG_NETWORK = 0x800;
    public const uint LOG_ADS = 0x1000;
    public const uint LOG_GAME_ERROR = 0x10000;
    public const uint LOG_GAME_WARNING = 0x20000;
    public const uint LOG_GAME_INFO = 0x40000;
    public const uint LOG_GAME_DEBUG = 0x80000;
    public const uint LOG_GAME = 0x100000;
    public const uint LOG_GAME_DATA = 0x200000;
    public const uint LOG_GAME_SERVER = 0x400000;
    public const uint LOG_GAME_BREEDING = 0x800000;
    public const uint LOG_GAME_TREASURE = 0x1000000;
    public const uint LOG_GAME_PREY = 0x2000000;
    public const uint LOG_GAME_PONDSIZE = 0x4000000;
    public const uint LOG_GAME_START = 0x8000000;
    public const uint LOG_GAME_MINIMAL_SERVER = 0x10000000;
    public const uint LOG_GAME_ANALYTICS = 0x20000000;
    public const uint LOG_ALL = 0xFFFFFFFF;

    /// <summary>
    /// The enabled channels. A line on LOG_GAME alone is dropped, while LOG_GAME | LOG_GAME_ERROR
    /// passes. A channel added here needs its name below too, or its lines are labelled
    /// "MultiLogChannels".
    /// </summary>
    const uint _logChannels = LOG_GAME_MINIMAL_SERVER | LOG_GAME_DEBUG | LOG_GAME_ERROR;

    // Only an enabled channel can be written on its own, so only those need a name.
    static readonly Dictionary<uint, string> LogChannelName = new()
    {
        [LOG_GAME_MINIMAL_SERVER] = nameof(LOG_GAME_MINIMAL_SERVER),
        [LOG_GAME_DEBUG] = nameof(LOG_GAME_DEBUG),
        [LOG_GAME_ERROR] = nameof(LOG_GAME_ERROR),
    };

    static readonly StringBuilder _debugText = new();
    /// <summary>
    /// Rises only for lines that pass the filter, so dropped lines leave no gaps in the numbers.
    /// </summary>
    static int lineCounter;

    /// <summary>Whether lines go to the engine's log.</summary>
    public static bool allowTrace { get; set; } = true;

    /// <summary>Whether lines are kept in <see cref="DebugText"/>.</summary>
    public static bool allowDebug { get; set; }

    public static string DebugText => _debugText.ToString();

    public static void OutputAppendText(string? inValue, uint inLogChannel)
    {
        if ((inLogChannel & _logChannels) == 0 || !(allowTrace || allowDebug))
            return;

        // Gives, for example, "007   text [LOG_GAME_DEBUG]". A combination is not a key in the
        // table and gets the general label. From 1000 on the number just grows wider.
        string line = $"{ZeroPad(lineCounter++, 3)}   {inValue} [{LogChannelName.GetValueOrDefault(inLogChannel, "MultiLogChannels")}]";
        if (allowTrace)
            Trace(line, inLogChannel);
        if (allowDebug)
            _debugText.Append('\n').Append(line);
    }

    /// <summary>Shows an error over everything else, and logs it.</summary>
    public static void LogError(string inMsg, Color? inColor = null)
    {
        // The overlay also gets the stack trace, while the log gets the message alone. Without a
        // colour the text is red.
        ErrorOverlay.Append($"{inMsg}\n{Environment.StackTrace}", inColor ?? new Color(1f, 0f, 0f));
        Log.Error(inMsg);
    }

    static void Trace(string line, uint channels)
    {
        // The most severe channel decides, so a line that is both an error and a warning is logged
        // as an error.
        if ((channels & LOG_GAME_ERROR) != 0)
            Log.Error(line);
        else if ((channels & LOG_GAME_WARNING) != 0)
            Log.Warning(line);
        else
            Log.Info(line);
    }
}
