using NWaves.Filters.Base;
using Pellumar.Engine;

namespace Pellumar.ContentBuilder;

/// <summary>The few things that every instrument is made of. All work on mono samples.</summary>
static class Synth
{
    public const int Rate = AudioMixer.SampleRate;

    const float HighestPartial = 11_000f;
    const int TableSize = 2048;

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Silence(float seconds) => new float[SamplesIn(seconds)];

    public static float GainOf(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float Between(Random chance, float low, float high) => float.Lerp(low, high, chance.NextSingle());

    /// <summary>An S-curve from 0 to 1, level beyond its ends.</summary>
    public static float Eased(float t) => t <= 0f ? 0f : t >= 1f ? 1f : t * t * (3f - 2f * t);

    /// <summary>Adds a sine that falls by 60 dB in <paramref name="ringSeconds"/>.</summary>
    public static void AddPartial(float[] sound, float hertz, float gain, float ringSeconds)
    {
        if (hertz > HighestPartial)
            return;
        double turn = Math.Tau * hertz / Rate;
        double decay = Math.Pow(0.001, 1.0 / (ringSeconds * Rate));
        double feedback = 2 * decay * Math.Cos(turn);
        double older = 0;
        double last = gain * Math.Sin(turn);
        for (int i = 1, end = Math.Min(sound.Length, SamplesIn(ringSeconds * 1.4f)); i < end; i++)
        {
            sound[i] += (float)last;
            (older, last) = (last, feedback * last - decay * decay * older);
        }
    }

    /// <summary>Adds a steady tone. <paramref name="gainOf"/> gives the strength of each harmonic, counted from 1.</summary>
    public static void AddTone(float[] sound, float hertz, Func<int, float> gainOf, Random chance)
    {
        var table = new float[TableSize + 1];
        for (int harmonic = 1; harmonic <= 24 && harmonic * hertz < HighestPartial; harmonic++)
        {
            float gain = gainOf(harmonic);
            float phase = chance.NextSingle() * MathF.Tau;
            for (int i = 0; i <= TableSize; i++)
                table[i] += gain * MathF.Sin(phase + MathF.Tau * (harmonic * i % TableSize) / TableSize);
        }

        double at = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            sound[i] += float.Lerp(table[(int)at], table[(int)at + 1], (float)(at - (int)at));
            at += (double)hertz * TableSize / Rate;
            at -= at >= TableSize ? TableSize : 0;
        }
    }

    /// <summary>Adds noise, coloured by the filters and shaped over seconds by <paramref name="gainAt"/>.</summary>
    public static void AddHiss(float[] sound, Random chance, Func<float, float> gainAt, params IOnlineFilter[] filters)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            float sample = chance.NextSingle() * 2f - 1f;
            foreach (var filter in filters)
                sample = filter.Process(sample);
            sound[i] += sample * gainAt((float)i / Rate);
        }
    }

    /// <summary>Adds a dying sine whose pitch starts at <paramref name="ratio"/> times its own and settles on it.</summary>
    public static void AddGlide(Span<float> sound, float hertz, float ratio, float glideSeconds, float gain, float ringSeconds)
    {
        float phase = 0f;
        for (int i = 0, end = Math.Min(sound.Length, SamplesIn(ringSeconds * 1.4f)); i < end; i++)
        {
            float t = (float)i / Rate;
            phase = (phase + MathF.Tau * hertz * (1f + (ratio - 1f) * MathF.Exp(-t / glideSeconds)) / Rate) % MathF.Tau;
            sound[i] += gain * MathF.Sin(phase) * MathF.Exp(-6.9f * t / ringSeconds) * Eased(t / 0.003f);
        }
    }

    public static float[] Shaped(float[] sound, Func<float, float> gainAt)
    {
        for (int i = 0; i < sound.Length; i++)
            sound[i] *= gainAt((float)i / Rate);
        return sound;
    }

    /// <summary>Rises from silence and returns to it, so that neither end clicks.</summary>
    public static float[] Faded(float[] sound, float attackSeconds, float releaseSeconds)
    {
        for (int i = 0, count = SamplesIn(attackSeconds); i < Math.Min(count, sound.Length); i++)
            sound[i] *= Eased((float)i / count);
        for (int i = 0, count = SamplesIn(releaseSeconds); i < Math.Min(count, sound.Length); i++)
            sound[^(i + 1)] *= Eased((float)i / count);
        return sound;
    }

    /// <summary>Plays the sound faster and slower, as a finger bends a string.</summary>
    public static float[] Bent(float[] sound, Func<float, float> semitonesAt)
    {
        var bent = new List<float>(sound.Length);
        for (double at = 1; at < sound.Length - 2; at += MathF.Pow(2f, semitonesAt((float)bent.Count / Rate) / 12f))
        {
            int i = (int)at;
            var (a, b, c, d, t) = (sound[i - 1], sound[i], sound[i + 1], sound[i + 2], (float)(at - i));
            bent.Add(b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a))));
        }
        return [.. bent];
    }

    /// <summary>A wobble of pitch, in semitones, that sets in once a note has been held for a moment.</summary>
    public static Func<float, float> Vibrato(float depth, float hertz) => t => depth * Eased((t - 0.3f) / 0.7f) * MathF.Sin(MathF.Tau * hertz * t);
}
