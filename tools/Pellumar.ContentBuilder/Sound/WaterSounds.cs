/*
 * Synthesises water and air sounds for a played note as mono sample buffers. Each public method
 * starts from silence, adds pitch glides or filtered noise in place, and ends with a fade so that
 * neither end clicks. Random values come from the note's own Chance, so adding or reordering draws
 * changes every later one.
 */
using NWaves.Filters.BiQuad;
using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>Water and air. A bubble is a short sine that rises as it nears the surface.</summary>
static class WaterSounds
{
    /// <summary>One bubble that rises to the written note.</summary>
    public static float[] Droplet(PlayedNote note)
    {
        float[] sound = Silence(0.3f);
        AddGlide(sound, note.Hertz, 0.55f, 0.011f, 1f, 0.24f);
        AddGlide(sound, note.Hertz * 2f, 0.55f, 0.011f, 0.07f, 0.08f);
        return Faded(sound, 0.001f, 0.05f);
    }

    /// <summary>Lapping water, with bubbles around the written note.</summary>
    public static float[] Brook(PlayedNote note)
    {
        float[] sound = Silence(note.Seconds + 1.2f);
        float phase = note.Chance.NextSingle() * MathF.Tau;
        AddHiss(sound, note.Chance, t => 0.3f + 0.12f * MathF.Sin(1.9f * t + phase) + 0.08f * MathF.Sin(4.3f * t),
            new BandPassFilter(note.Hertz * 0.7f / Rate, 0.8), new LowPassFilter(2600.0 / Rate, 0.7));
        // About 22 bubbles for each second of the note, so 44 for two seconds. One that starts
        // near the end is cut off by the buffer.
        for (int i = 0; i < note.Seconds * 22f; i++)
            AddBubble(sound, note.Chance.Next(sound.Length), note, 0.5f);
        return Faded(sound, 1.2f, 1.2f);
    }

    public static float[] SmallSplash(PlayedNote note)
    {
        float[] sound = Silence(0.7f);
        AddHiss(sound, note.Chance, t => 1.4f * MathF.Exp(-t / 0.08f),
            new BandPassFilter(note.Hertz * 1.5f / Rate, 0.8), new LowPassFilter(4000.0 / Rate, 0.7));
        // The gaps widen as the splash settles: starts run from 0.02 s to 0.38 s, within the 0.7 s
        // buffer, while the loudness limit falls from 0.8 to 0.2.
        for (int i = 0; i < 16; i++)
            AddBubble(sound, SamplesIn(0.02f + 0.0016f * i * i), note, 0.8f - 0.04f * i);
        return Faded(sound, 0.015f, 0.2f);
    }

    /// <summary>Air that swells to the end of the note, whistling faintly at its pitch.</summary>
    public static float[] Breeze(PlayedNote note)
    {
        float release = 0.15f + 0.3f * note.Seconds;
        float[] sound = Silence(note.Seconds + release);
        AddHiss(sound, note.Chance, _ => 1f, new BandPassFilter(note.Hertz / Rate, 9), new BandPassFilter(note.Hertz / Rate, 2));
        AddHiss(sound, note.Chance, _ => 0.2f, new BandPassFilter(note.Hertz * 2f / Rate, 1.5), new LowPassFilter(4000.0 / Rate, 0.7));
        // Reading starts five semitones low, hence slower, which lengthens the sound. Fading comes
        // last so that it fits the new length.
        return Faded(Bent(sound, t => -5f * (1f - Eased(t / note.Seconds))), note.Seconds, release);
    }

    static void AddBubble(float[] sound, int at, PlayedNote note, float loudest)
    {
        float hertz = note.Hertz * MathF.Pow(2f, Between(note.Chance, -0.8f, 1.3f));
        // The power makes most bubbles quiet: a draw of 0.5 gives only 0.18 of the loudest.
        AddGlide(sound.AsSpan(at), hertz, 0.7f, 0.03f, loudest * MathF.Pow(note.Chance.NextSingle(), 2.5f), Between(note.Chance, 0.04f, 0.1f));
    }
}
