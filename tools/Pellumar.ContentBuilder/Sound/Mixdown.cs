using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>Plays a score: each part by its instrument, set to its level, through the room, and cut to the shape of its kind of clip.</summary>
sealed class Mixdown
{
    // The game starts a segment 1.1 s before its first beat, and lets it ring under the next.
    const float LeadInSeconds = 1.1f;
    const float SegmentSeconds = 27.5f;
    const float RingOutSeconds = 6f;
    const float PeakDecibels = -3f;

    readonly Score _score;
    readonly Random _chance;
    readonly float _firstBeat;
    readonly int _length;

    Mixdown(Score score)
    {
        _score = score;
        _chance = new Random(score.Name.Aggregate(17, (seed, letter) => seed * 31 + letter));
        _firstBeat = score.Kind == ScoreKind.Effect ? 0f : LeadInSeconds;
        _length = SamplesIn(score.Kind == ScoreKind.Segment ? SegmentSeconds : _firstBeat + WrittenSeconds + RingOutSeconds);
    }

    float WrittenSeconds => _score.Bars * _score.BarSeconds;

    /// <summary>Left and right in turn. The same score always gives the same samples.</summary>
    public static float[] Render(Score score)
    {
        var mixdown = new Mixdown(score);
        float[][] ears = mixdown.Cut(mixdown.PlayAll());

        // Music is as loud as its average, an effect as its loudest moment.
        float loudness = Loudness(ears, score.Kind == ScoreKind.Effect ? 0.1f : mixdown.WrittenSeconds);
        float gain = MathF.Min(GainOf(score.Decibels) / loudness, GainOf(PeakDecibels) / ears.Max(ear => ear.Max(MathF.Abs)));
        var samples = new float[ears[0].Length * 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = ears[i % 2][i / 2] * gain;
        return samples;
    }

    /// <summary>The root mean square of the loudest stretch of that length.</summary>
    static float Loudness(float[][] ears, float seconds)
    {
        int window = SamplesIn(seconds);
        double sum = 0;
        double most = 1e-12;
        for (int i = 0; i < ears[0].Length; i++)
        {
            sum += Power(ears, i) - (i >= window ? Power(ears, i - window) : 0);
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / window);
    }

    static double Power(float[][] ears, int i) => (ears[0][i] * ears[0][i] + ears[1][i] * ears[1][i]) / 2;

    float[][] PlayAll()
    {
        float[][] mix = [new float[_length], new float[_length]];
        var toRoom = new float[_length];
        foreach (var part in _score.Parts)
        {
            float[][] ears = PlayPart(part);
            float gain = GainOf(part.Decibels) / Loudness(ears, 0.3f);
            for (int i = 0; i < _length; i++)
            {
                mix[0][i] += ears[0][i] * gain;
                mix[1][i] += ears[1][i] * gain;
                toRoom[i] += (ears[0][i] + ears[1][i]) / 2f * gain * part.Instrument.Wet;
            }
        }

        for (int ear = 0; ear < 2; ear++)
            Accumulate(mix[ear], Reverb.Of(toRoom, _score.Room, ear), 0, 1f);
        return mix;
    }

    float[][] PlayPart(ScorePart part)
    {
        float[][] ears = [new float[_length], new float[_length]];
        var instrument = part.Instrument;
        foreach (var note in part.Notes)
        {
            float looseness = _score.Kind == ScoreKind.Effect ? 0f : Between(_chance, -0.007f, 0.007f);
            float start = MathF.Max(0f, _firstBeat + note.Start * _score.BarSeconds - instrument.Early + looseness);
            foreach (var (index, pitch) in note.Pitches.Index())
            {
                float force = note.Force * Between(_chance, 0.85f, 1f);
                float[] sound = instrument.Play(new PlayedNote(Pentatonic.HertzOf(pitch), note.Length * _score.BarSeconds, force, _chance));
                if (note.Slides)
                    sound = Bent(sound, t => -Pentatonic.GapBelow(pitch) * (1f - Eased((t - 0.05f) / 0.13f)));

                float angle = (Math.Clamp(part.Pan + instrument.Spread * Between(_chance, -1f, 1f), -1f, 1f) + 1f) * MathF.PI / 4f;
                int at = SamplesIn(start + index * instrument.Roll);
                Accumulate(ears[0], sound, at, force * MathF.Cos(angle));
                Accumulate(ears[1], sound, at, force * MathF.Sin(angle));
            }
        }
        return ears;
    }

    static void Accumulate(float[] into, float[] sound, int at, float gain)
    {
        for (int i = 0, end = Math.Min(sound.Length, into.Length - at); i < end; i++)
            into[at + i] += sound[i] * gain;
    }

    float[][] Cut(float[][] ears)
    {
        if (_score.Kind == ScoreKind.Segment)
            return [.. ears.Select(ear => Faded(ear, 0.25f, 1.6f))];
        if (_score.Kind == ScoreKind.Loop)
            return [.. ears.Select(WrappedRound)];

        // An effect holds one of twenty channels until it ends, so it ends once it is 40 dB down.
        double quiet = Enumerable.Range(0, _length).Max(i => Power(ears, i)) / 10_000;
        int end = Enumerable.Range(0, _length).Last(i => Power(ears, i) > quiet);
        return [.. ears.Select(ear => Faded(ear[..end], 0.001f, 0.3f * end / Rate))];
    }

    /// <summary>What rings on past the end sounds over the beginning, so there is no seam.</summary>
    float[] WrappedRound(float[] ear)
    {
        var loop = Silence(WrittenSeconds);
        int shift = loop.Length - SamplesIn(_firstBeat) % loop.Length;
        for (int i = 0; i < ear.Length; i++)
            loop[(i + shift) % loop.Length] += ear[i];
        return loop;
    }
}
