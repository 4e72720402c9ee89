namespace Pellumar.ContentBuilder;

/// <summary>The one key of the whole game: D E F# A B. Nothing outside it can be written, so any two sounds agree.</summary>
static class Pentatonic
{
    static readonly Dictionary<string, int> Semitones = new() { ["D"] = 2, ["E"] = 4, ["F#"] = 6, ["A"] = 9, ["B"] = 11 };

    static readonly Dictionary<string, string> Voicings = new()
    {
        ["D"] = "D2 D3 A3 D4 F#4 A4 D5",
        ["D6"] = "D2 D3 A3 B3 F#4 A4 B4",
        ["D9"] = "D2 D3 A3 E4 F#4 A4 E5",
        ["D/F#"] = "F#2 F#3 A3 D4 E4 A4 D5",
        ["D/A"] = "A2 F#3 A3 D4 F#4 A4 D5",
        ["Esus"] = "E2 E3 B3 E4 A4 B4 E5",
        ["E9"] = "E2 E3 B3 D4 F#4 A4 B4",
        ["F#m7"] = "F#2 F#3 A3 E4 F#4 A4 E5",
        ["Asus2"] = "A2 E3 A3 B3 E4 A4 B4",
        ["Asus4"] = "A2 E3 A3 D4 E4 A4 D5",
        ["Bm"] = "B2 F#3 B3 D4 F#4 B4 D5",
        ["Bm7"] = "B2 F#3 A3 D4 F#4 A4 D5",
    };

    /// <summary>Of a name such as "F#4".</summary>
    public static int PitchOf(string name) =>
        name.Length > 1 && char.IsAsciiDigit(name[^1]) && Semitones.TryGetValue(name[..^1], out int semitone)
            ? 12 * (name[^1] - '0' + 1) + semitone
            : throw new FormatException($"{name} is not a note of the key.");

    /// <summary>Tone 1 is the chord's bass, and 7 its top.</summary>
    public static int ChordTone(string chord, int tone) =>
        Voicings.TryGetValue(chord, out string? voicing)
            ? PitchOf(voicing.Split(' ')[tone - 1])
            : throw new FormatException($"There is no chord \"{chord}\".");

    public static float HertzOf(int pitch) => 440f * MathF.Pow(2f, (pitch - 69) / 12f);

    /// <summary>Semitones down to the next note of the key.</summary>
    public static int GapBelow(int pitch) => Semitones.ContainsValue((pitch - 2) % 12) ? 2 : 3;
}
