/*
 * Renders single notes of flute, pad and choir as mono samples, which Mixdown asks for through
 * Instrument.Play. Flute layers a tone and filtered hiss, then bends, shapes and fades the result.
 * WarmPad and Choir differ only in vibrato and in the strength of their harmonics, and leave the
 * rest to Ensemble. The samples outlast the written note, to leave time for the fade. note.Chance
 * is shared by the whole clip, so an added or moved draw also changes later notes.
 */
using NWaves.Filters.BiQuad;
using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>Instruments that sound for as long as the note is written.</summary>
static class HeldSounds
{
    static readonly float[] FluteHarmonics = [1f, 0.26f, 0.17f, 0.05f, 0.025f, 0.008f];
    static readonly (float Hertz, float Width, float Gain)[] OpenVowel = [(330f, 220f, 0.8f), (760f, 190f, 1f), (1150f, 200f, 0.5f), (2800f, 320f, 0.13f)];

    /// <summary>Bamboo: a puff of breath, a scoop up to the pitch, then a swell and a late vibrato.</summary>
    public static float[] Flute(PlayedNote note)
    {
        float length = note.Seconds + 0.12f;
        float[] sound = Silence(length);
        // Harmonics past the sixth get 0 from the table. A softer note loses overtones but keeps
        // its fundamental: at force 0.5 they fall to 0.75.
        AddTone(sound, note.Hertz, n => FluteHarmonics.ElementAtOrDefault(n - 1) * (n == 1 ? 1f : 0.5f + 0.5f * note.Force), note.Chance);
        AddHiss(sound, note.Chance, t => 0.9f + 2f * MathF.Exp(-t / 0.08f), new BandPassFilter(note.Hertz / Rate, 14));
        AddHiss(sound, note.Chance, t => 0.11f + 0.3f * MathF.Exp(-t / 0.07f),
            new BandPassFilter(note.Hertz * 3f / Rate, 1.2), new LowPassFilter(4500.0 / Rate, 0.7));

        var vibrato = Vibrato(0.14f, Between(note.Chance, 4.6f, 5.3f));
        // The scoop starts 0.3 semitones flat, and about 0.11 are left after 0.05 s.
        sound = Bent(sound, t => vibrato(t) - 0.3f * MathF.Exp(-t / 0.05f));
        Shaped(sound, t => (0.8f + 0.25f * MathF.Sin(MathF.PI * t / length)) * (1f + 0.7f * vibrato(t)) / (1f + 0.15f * t));
        return Faded(sound, 0.07f, Math.Clamp(0.3f * length, 0.14f, 0.8f));
    }

    public static float[] WarmPad(PlayedNote note) => Ensemble(note, vibrato: 0f, n => MathF.Exp(-(n - 1) * note.Hertz / 750f) / n);

    /// <summary>
    /// The peaks stay at fixed frequencies whatever the note, as a vowel's do. One width away from
    /// its centre a peak gives half its gain.
    /// </summary>
    public static float[] Choir(PlayedNote note) => Ensemble(note, vibrato: 0.1f, n =>
        OpenVowel.Sum(peak => peak.Gain / (1f + MathF.Pow((n * note.Hertz - peak.Hertz) / peak.Width, 2f))) / n);

    /// <summary>Three players, not quite in tune with each other. The middle one leads, so that they never cancel out.</summary>
    static float[] Ensemble(PlayedNote note, float vibrato, Func<int, float> harmonics)
    {
        // Instrument starts pad and choir 0.45 s early, half of this attack, so change the two
        // together.
        const float attack = 0.9f;
        const float release = 1.4f;

        float[] sound = Silence(note.Seconds + release);
        for (int player = -1; player <= 1; player++)
        {
            // The loop below reads voice over the whole length of sound, so voice must not be the
            // shorter.
            float[] voice = Silence(note.Seconds + release + 0.1f);
            AddTone(voice, note.Hertz * (1f + player * Between(note.Chance, 0.002f, 0.004f)), harmonics, note.Chance);
            if (vibrato > 0f)
                voice = Bent(voice, Vibrato(vibrato, Between(note.Chance, 4.3f, 5.6f)));
            for (int i = 0; i < sound.Length; i++)
                sound[i] += voice[i] * (player == 0 ? 1f : 0.33f);
        }
        return Faded(sound, attack, release);
    }
}
