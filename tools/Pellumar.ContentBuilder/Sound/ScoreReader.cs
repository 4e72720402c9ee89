/*
 * Reads a score file into clips, from top to bottom. Statements first strips comments and joins
 * continued lines; then a line without a colon opens a new clip, and one with a colon adds to the
 * clip opened last. Phrase looks up chords and dynamics while it reads a part, so those lines must
 * stand above the parts that use them.
 */
using System.Globalization;

namespace Pellumar.ContentBuilder;

/// <summary>Reads the clips of a score file. The notation is shown in docs/sound.md.</summary>
static class ScoreReader
{
    // 80 beats a minute: eight bars fill the music's 24-second cycle.
    const float MusicBarSeconds = 3f;
    const int SegmentBars = 8;

    public static List<Score> Read(string file)
    {
        List<Score> scores = [];
        foreach (var (number, line) in Statements(File.ReadAllLines(file)))
        {
            try
            {
                if (line.Split(':', 2) is not [var head, var body])
                    scores.Add(ReadHeading(Words(line)));
                else
                    ReadLine(scores.LastOrDefault() ?? throw new FormatException("A clip's heading must come first."), Words(head), body);
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException or IndexOutOfRangeException)
            {
                // Bad numbers, unknown kinds, missing words and bars without a chord surface as
                // different exceptions; here they become one kind that names the place.
                throw new FormatException($"{Path.GetFileName(file)}, line {number}: {fault.Message}");
            }
        }
        return scores;
    }

    /// <summary>Without comments, and with each line that begins with a bar line joined to the one before.</summary>
    static List<(int Number, string Text)> Statements(string[] lines)
    {
        List<(int Number, string Text)> statements = [];
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            // The joined line keeps the number of its first line, which is the one that errors
            // report. Its leading bar line stays in the text as the separator that Phrase splits
            // on.
            if (line.StartsWith('|') && statements.Count > 0)
                statements[^1] = (statements[^1].Number, $"{statements[^1].Text} {line}");
            else if (line.Length > 0 && !line.StartsWith('#'))
                statements.Add((index + 1, line));
        }
        return statements;
    }

    /// <summary>
    /// "segment dawn room=2" gives eight bars of 3 s at -24 dB, with a room of 2 s in place of 3.
    /// </summary>
    static Score ReadHeading(string[] words)
    {
        var kind = Enum.Parse<ScoreKind>(words[0], ignoreCase: true);
        bool isEffect = kind == ScoreKind.Effect;
        return new Score(
            kind,
            words[1],
            Setting(words, "bar", MusicBarSeconds),
            (int)Setting(words, "bars", isEffect ? 1 : SegmentBars),
            Setting(words, "level", isEffect ? -18f : -24f),
            Setting(words, "room", isEffect ? 1.2f : 3f));
    }

    static void ReadLine(Score score, string[] head, string body)
    {
        if (head[0] == "chords")
        {
            score.Chords = Words(body);
        }
        else if (head[0] == "dynamics")
        {
            // Written from 0 to 10, so "5 8" becomes 0.5 and 0.8.
            score.Dynamics = [.. Words(body).Select(word => Number(word) / 10f)];
        }
        else
        {
            // "flute -6 pan=0.3 from=5" plays from bar 5 to the clip's last bar; from=0 would
            // begin with the upbeat. The level has no default and must be the second word.
            var notes = Phrase.Read(body, score, (int)Setting(head, "from", 1), (int)Setting(head, "to", score.Bars));
            score.Parts.Add(new ScorePart(Instrument.Named(head[0]), Number(head[1]), Setting(head, "pan", 0f), notes));
        }
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The equals sign is part of the match, so "bar" does not pick up "bars=4". The first match
    /// wins.
    /// </summary>
    static float Setting(string[] words, string key, float otherwise) =>
        words.FirstOrDefault(word => word.StartsWith(key + "=", StringComparison.Ordinal)) is { } found ? Number(found[(key.Length + 1)..]) : otherwise;
}
