using System.Text;

namespace Pellumar.Server;

/// <summary>
/// The bytes that the log may take, from every source together: <see cref="AtOnce"/> in a burst, and then room that comes
/// back evenly, so that no minute, wherever it begins, holds more than <see cref="MostInAMinute"/>. A line that does not
/// fit is left out. The first one left out says so in a short line of its own, once until the room has all come back, and
/// the first line written after them tells how many they were. A line that could never fit, such as a long stack trace, is
/// cut to the room there is instead. Safe from any thread.
/// </summary>
sealed class LogBudget(TimeProvider clock)
{
    public const int MostInAMinute = 100_000;

    /// <summary>A burst, such as many devices that report at once, may take this much; the rest of a minute's room comes back a second at a time.</summary>
    public const int AtOnce = 40_000;

    /// <summary>What a line costs beside its text: the time, the level and the category, and the console's indent of each of its lines.</summary>
    const int LineBytes = 48;
    const int IndentBytes = 7;

    /// <summary>The line that says that the log is full.</summary>
    public const string Full = "The log has written its most for now: lines are left out until it has room, and the next one counts them.";

    const double PerSecond = (MostInAMinute - AtOnce) / 60.0;

    /// <summary>What the line that says that the log is full takes, under a category as long as any.</summary>
    public static readonly int FullBytes = LineBytes + 64 + Full.Length;

    /// <summary>Kept back from other lines for the one that says that the log is full.</summary>
    const int ForFull = 256;

    /// <summary>The most that one line can take, when the log has had no other for a minute. A longer one is cut.</summary>
    public const int MostAtOnce = AtOnce - ForFull;

    /// <summary>A line is cut only to this much or more; with less room it is left out and counted, as a line that does not fit.</summary>
    const int LeastCut = 1024;

    readonly Lock _lock = new();
    double _room = AtOnce;
    DateTimeOffset _counted = clock.GetUtcNow();
    int _leftOut;
    long _leftOutBytes;
    bool _toldFull;

    public enum Verdict
    {
        Written,

        /// <summary>
        /// Longer than <see cref="MostAtOnce"/> with its note, and written cut to the room there is, as
        /// <see cref="LogBudget.Cut(string, string, int, int)"/> cuts it.
        /// </summary>
        Cut,

        /// <summary>Left out, and the first since the log was last full: <see cref="Full"/> is written in its place.</summary>
        ToldFull,
        LeftOut,
    }

    /// <summary>What a line of the log takes, its exception included.</summary>
    public static int BytesOf(string category, string text, Exception? exception = null)
    {
        int bytes = LineBytes + Encoding.UTF8.GetByteCount(category) + Encoding.UTF8.GetByteCount(text) + IndentBytes * text.AsSpan().Count('\n');
        if (exception?.ToString() is { } trace)
        {
            bytes += IndentBytes + Encoding.UTF8.GetByteCount(trace) + IndentBytes * trace.AsSpan().Count('\n');
        }

        return bytes;
    }

    /// <summary>Whether a line of so many bytes is written; if so, it pays for what it adds about the lines left out before it, too.</summary>
    /// <param name="note">For a line written, what it adds; for <see cref="Verdict.ToldFull"/>, the line to write in its place.</param>
    /// <param name="room">For <see cref="Verdict.Cut"/>, the bytes that the line may take cut, beside its note.</param>
    public Verdict Take(int bytes, out string note, out int room)
    {
        lock (_lock)
        {
            Refill();
            note = _leftOut == 0 ? "" : $" ({_leftOut} lines before it, {_leftOutBytes} bytes, were not logged, as the log had written its most for a minute)";
            room = (int)_room - ForFull - note.Length;
            // A line that the note about those left out would keep from fitting even an idle log could never be written whole.
            if (bytes <= room || (bytes > MostAtOnce - note.Length && room >= LeastCut))
            {
                room = Math.Min(bytes, room);
                _room -= room + note.Length;
                (_leftOut, _leftOutBytes) = (0, 0);
                return room < bytes ? Verdict.Cut : Verdict.Written;
            }

            _leftOut++;
            _leftOutBytes += bytes;
            note = "";
            if (_toldFull || _room < FullBytes)
            {
                return Verdict.LeftOut;
            }

            _toldFull = true;
            _room -= FullBytes;
            note = Full;
            return Verdict.ToldFull;
        }
    }

    /// <summary>The longest start of a line that takes no more than so many bytes, with a note that says it was cut, and from how many.</summary>
    /// <param name="bytes">What the line took whole, as <see cref="BytesOf"/> counts it.</param>
    public static string Cut(string category, string text, int bytes, int room)
    {
        string cut = $" (cut here: the whole line took {bytes} bytes, more than the log takes at once)";
        int left = room - LineBytes - Encoding.UTF8.GetByteCount(category) - cut.Length;
        int end = 0;
        foreach (var character in text.EnumerateRunes())
        {
            left -= character.Utf8SequenceLength + (character.Value == '\n' ? IndentBytes : 0);
            if (left < 0)
            {
                break;
            }

            end += character.Utf16SequenceLength;
        }

        return text[..end] + cut;
    }

    /// <summary>Whether a line of so many bytes would be written now.</summary>
    public bool HasRoomFor(int bytes)
    {
        lock (_lock)
        {
            Refill();
            return _room - bytes >= ForFull;
        }
    }

    /// <remarks>A clock set back gives no room until it has passed the time last counted again.</remarks>
    void Refill()
    {
        var now = clock.GetUtcNow();
        if (now > _counted)
        {
            _room = Math.Min(AtOnce, _room + (now - _counted).TotalSeconds * PerSecond);
            _counted = now;
        }

        if (_room >= AtOnce)
        {
            _toldFull = false;
        }
    }
}
