/*
 * Turns the text of one part into timed notes. Read splits it at the bar lines and gives each bar
 * to Share, which divides the time among the items; Place then adds a note, lengthens the last
 * one, or hands a bracket back to Share. _notes and _sounding carry over from bar to bar, so bars
 * must be read in order.
 */
using System.Text.RegularExpressions;

namespace Pellumar.ContentBuilder;

/// <summary>The notes of one part. A bar's time is shared equally among what it holds, and so is a bracket's.</summary>
sealed partial class Phrase(Score score)
{
    readonly List<ScoreNote> _notes = [];
    bool _sounding;

    /// <summary>The written bars repeat until they fill the range, whose bars count from 1. Bar 0 is the upbeat.</summary>
    public static List<ScoreNote> Read(string text, Score score, int firstBar, int lastBar)
    {
        string[] bars = text.Split('|');
        if ((lastBar - firstBar + 1) % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not fill bars {firstBar} to {lastBar}.");

        var phrase = new Phrase(score);
        // Bar 1 starts at time 0, so the upbeat starts at -1.
        for (int bar = firstBar; bar <= lastBar; bar++)
            phrase.Share(bars[(bar - firstBar) % bars.Length], bar - 1, 1f);
        return phrase._notes;
    }

    void Share(string text, float start, float length)
    {
        var items = Item().Matches(text);
        // In "1 [2 3] -" each item gets 1/3 of the bar and the bracketed notes 1/6 each; the dash
        // then lengthens the 3 to 1/2.
        float each = length / items.Count;
        for (int i = 0; i < items.Count; i++)
            Place(items[i].Value, start + i * each, each);
    }

    void Place(string item, float start, float length)
    {
        if (item.StartsWith('['))
        {
            Share(item[1..^1], start, length);
        }
        else if (item == "-")
        {
            // After a rest, or before the first note, a dash only takes up time.
            if (_sounding)
                _notes[^1] = _notes[^1] with { Length = _notes[^1].Length + length };
        }
        else
        {
            _sounding = item != ".";
            int[] pitches = _sounding ? [.. item.Trim('~', '?').Split('+').Select(name => PitchOf(name, start))] : [];
            if (_sounding)
                _notes.Add(new ScoreNote(pitches, start, length, DynamicsAt(start) * (item.EndsWith('?') ? 0.55f : 1f), item.StartsWith('~')));
        }
    }

    /// <summary>
    /// The small addition keeps a start just under a whole bar from falling into the bar before.
    /// The cast truncates towards zero, so the upbeat takes the first chord.
    /// </summary>
    int PitchOf(string name, float start) => name is [>= '1' and <= '7']
        ? Pentatonic.ChordTone(score.Chords[(int)(start + 0.001f)], name[0] - '0')
        : Pentatonic.PitchOf(name);

    /// <summary>
    /// Dynamics are reached at the start of their bars and blended between: 0.5 then 0.8 gives
    /// 0.575 a quarter of the way through. Outside the list the nearest end holds.
    /// </summary>
    float DynamicsAt(float bar)
    {
        int last = score.Dynamics.Length - 1;
        float at = Math.Clamp(bar, 0f, last);
        return float.Lerp(score.Dynamics[(int)at], score.Dynamics[Math.Min((int)at + 1, last)], at % 1f);
    }

    [GeneratedRegex(@"\[[^\]]*\]|\S+")]
    private static partial Regex Item();
}
