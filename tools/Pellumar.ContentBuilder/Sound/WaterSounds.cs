using NWaves.Filters.BiQuad;
using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>Water and air. A bubble is a short sine that rises as it nears the surface.</summary>
static class WaterSounds
{
    /// <summary>One bubble that rises to the written note.</summary>
    public static float[] Droplet(Stroke stroke)
    {
        float[] sound = Silence(0.3f);
        AddGlide(sound, stroke.Hertz, 0.55f, 0.011f, 1f, 0.24f);
        AddGlide(sound, stroke.Hertz * 2f, 0.55f, 0.011f, 0.07f, 0.08f);
        return Faded(sound, 0.001f, 0.05f);
    }

    /// <summary>Lapping water, with bubbles around the written note.</summary>
    public static float[] Brook(Stroke stroke)
    {
        float[] sound = Silence(stroke.Seconds + 1.2f);
        float phase = stroke.Chance.NextSingle() * MathF.Tau;
        AddHiss(sound, stroke.Chance, t => 0.3f + 0.12f * MathF.Sin(1.9f * t + phase) + 0.08f * MathF.Sin(4.3f * t),
            new BandPassFilter(stroke.Hertz * 0.7f / Rate, 0.8), new LowPassFilter(2600.0 / Rate, 0.7));
        for (int i = 0; i < stroke.Seconds * 22f; i++)
            AddBubble(sound, stroke.Chance.Next(sound.Length), stroke, 0.5f);
        return Faded(sound, 1.2f, 1.2f);
    }

    public static float[] SmallSplash(Stroke stroke)
    {
        float[] sound = Silence(0.7f);
        AddHiss(sound, stroke.Chance, t => 1.4f * MathF.Exp(-t / 0.08f),
            new BandPassFilter(stroke.Hertz * 1.5f / Rate, 0.8), new LowPassFilter(4000.0 / Rate, 0.7));
        for (int i = 0; i < 16; i++)
            AddBubble(sound, SamplesIn(0.02f + 0.0016f * i * i), stroke, 0.8f - 0.04f * i);
        return Faded(sound, 0.015f, 0.2f);
    }

    /// <summary>Air that swells to the end of the note, whistling faintly at its pitch.</summary>
    public static float[] Breeze(Stroke stroke)
    {
        float release = 0.15f + 0.3f * stroke.Seconds;
        float[] sound = Silence(stroke.Seconds + release);
        AddHiss(sound, stroke.Chance, _ => 1f, new BandPassFilter(stroke.Hertz / Rate, 9), new BandPassFilter(stroke.Hertz / Rate, 2));
        AddHiss(sound, stroke.Chance, _ => 0.2f, new BandPassFilter(stroke.Hertz * 2f / Rate, 1.5), new LowPassFilter(4000.0 / Rate, 0.7));
        return Faded(Bent(sound, t => -5f * (1f - Eased(t / stroke.Seconds))), stroke.Seconds, release);
    }

    static void AddBubble(float[] sound, int at, Stroke stroke, float loudest)
    {
        float hertz = stroke.Hertz * MathF.Pow(2f, Between(stroke.Chance, -0.8f, 1.3f));
        AddGlide(sound.AsSpan(at), hertz, 0.7f, 0.03f, loudest * MathF.Pow(stroke.Chance.NextSingle(), 2.5f), Between(stroke.Chance, 0.04f, 0.1f));
    }
}
