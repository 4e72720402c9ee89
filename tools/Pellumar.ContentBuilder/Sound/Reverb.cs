using NWaves.Filters.BiQuad;
using NWaves.Operations;
using NWaves.Signals;
using NWaves.Utils;
using static Pellumar.ContentBuilder.Synth;

namespace Pellumar.ContentBuilder;

/// <summary>A room made of dying noise. Its highs die first, and it leaves the bass dry.</summary>
static class Reverb
{
    /// <summary>What comes back from the room, as long as the sound and about as loud. Each ear hears other echoes.</summary>
    public static float[] Of(float[] sound, float ringSeconds, int ear)
    {
        var room = Response(ringSeconds, new Random(ear));
        var heard = Operation.BlockConvolve(new DiscreteSignal(Rate, sound), room, MathUtils.NextPowerOfTwo(2 * room.Length));
        return heard.Samples[..sound.Length];
    }

    static DiscreteSignal Response(float ringSeconds, Random chance)
    {
        float[] echoes = Silence(ringSeconds);
        AddHiss(echoes, chance, t => MathF.Exp(-6.9f * t / ringSeconds), new HighPassFilter(220.0 / Rate, 0.7), new LowPassFilter(2000.0 / Rate, 0.7));
        AddHiss(echoes, chance, t => MathF.Exp(-15f * t / ringSeconds), new BandPassFilter(3500.0 / Rate, 1));

        // The noise spreads its energy over about a fifth of the spectrum, which is where the notes are.
        float gain = MathF.Sqrt(0.2f / echoes.Sum(sample => sample * sample));
        return new DiscreteSignal(Rate, Shaped(echoes, t => gain * Eased((t - 0.012f) / 0.03f)));
    }
}
