using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>Instruments that are set going once and then ring: sums of dying sines, the high ones dying first.</summary>
static class StruckSounds
{
    /// <summary>Plucked near the bridge. The player shakes the long notes.</summary>
    public static float[] Zither(PlayedNote note)
    {
        float[] sound = PluckedString(note, ringAtD4: 4.6f, pluckPoint: 0.16f, brightness: 1500f + 1900f * note.Force);
        AddPartial(sound, 196f, 0.05f, 0.09f);
        AddPartial(sound, 1870f, 0.03f, 0.03f);
        return Faded(note.Seconds > 1.1f ? Bent(sound, Vibrato(0.16f, 5.2f)) : sound, 0.002f, 0.3f);
    }

    public static float[] Harp(PlayedNote note) =>
        Faded(PluckedString(note, ringAtD4: 3.8f, pluckPoint: 0.29f, brightness: 900f + 900f * note.Force), 0.004f, 0.3f);

    /// <summary>Damped when its time is up, to keep the low end clear.</summary>
    public static float[] BassString(PlayedNote note)
    {
        float[] sound = PluckedString(note, ringAtD4: 3.6f, pluckPoint: 0.2f, brightness: 420f);
        return Faded(sound[..Math.Min(sound.Length, SamplesIn(note.Seconds + 0.35f))], 0.012f, 0.4f);
    }

    public static float[] HandBell(PlayedNote note) => Struck(note, 3.2f * MathF.Sqrt(880f / note.Hertz), 0.002f,
        [(1f, 1f, 1f), (1.0018f, 0.3f, 1f), (2f, 0.16f, 0.55f), (3.01f, 0.13f, 0.3f), (4.07f, 0.06f, 0.16f), (5.43f, 0.035f, 0.07f)]);

    /// <summary>Its modes come in near pairs, which beat.</summary>
    public static float[] SingingBowl(PlayedNote note) => Struck(note, 4f + note.Seconds, 0.012f,
        [(0.998f, 1f, 1f), (1.003f, 0.55f, 1f), (2.99f, 0.3f, 0.7f), (3.005f, 0.2f, 0.7f), (5.05f, 0.09f, 0.35f), (8.1f, 0.025f, 0.15f)]);

    public static float[] WoodenBar(PlayedNote note) => Struck(note, 0.55f * MathF.Sqrt(587f / note.Hertz), 0.002f,
        [(1f, 1f, 1f), (2f, 0.06f, 0.5f), (3.98f, 0.2f, 0.22f), (9.2f, 0.035f, 0.07f)]);

    public static float[] SoftDrum(PlayedNote note)
    {
        float[] sound = Silence(0.9f);
        AddGlide(sound, note.Hertz, 1.6f, 0.025f, 1f, 0.8f);
        AddGlide(sound, note.Hertz * 2f, 1.3f, 0.02f, 0.4f, 0.35f);
        AddGlide(sound, note.Hertz * 3f, 1.2f, 0.02f, 0.2f, 0.15f);
        return Faded(sound, 0.003f, 0.2f);
    }

    static float[] PluckedString(PlayedNote note, float ringAtD4, float pluckPoint, float brightness)
    {
        float ring = ringAtD4 * MathF.Pow(294f / note.Hertz, 0.42f);
        float[] sound = Silence(ring);
        for (int n = 1; n <= 14; n++)
        {
            float hertz = note.Hertz * n * MathF.Sqrt(1f + 0.00008f * n * n);
            float gain = MathF.Sin(n * MathF.PI * pluckPoint) / n * MathF.Exp((note.Hertz - hertz) / brightness);
            float seconds = ring / (1f + 0.28f * MathF.Pow(n - 1, 1.15f));

            // A string swings in two planes: one gives its energy up quickly, the other sings on.
            AddPartial(sound, hertz, 0.55f * gain, 0.25f * seconds);
            AddPartial(sound, hertz * 1.0005f, 0.45f * gain, seconds);
        }
        return sound;
    }

    static float[] Struck(PlayedNote note, float ring, float attack, ReadOnlySpan<(float Ratio, float Gain, float Life)> modes)
    {
        float[] sound = Silence(ring);
        foreach (var (ratio, gain, life) in modes)
            AddPartial(sound, note.Hertz * ratio, ratio < 1.5f ? gain : gain * (0.4f + 0.6f * note.Force), ring * life);
        return Faded(sound, attack, ring / 4f);
    }
}
