/*
 * Adds a sway to the tadpole's swimming by setting the extra turn vector from a wave before the
 * base status update; the wave is read once and shared, while the timer belongs to the single
 * froggy.
 */
namespace Pellumar.Game.Pond;

/// <summary>A grown tadpole, which meanders.</summary>
public sealed class PreyFroggyClass : PreyTadpoleClass
{
    static WaveMotion? _wave;

    float _timerForWaveMotion;

    static PreyFroggyClass() => GameStatics.OnReset(() => _wave = null);

    protected override string defaultAnimationName => "FroggyAnimation";

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        // Must follow the base call, which sets 0.9.
        scaleXY = 1f;
        _wave ??= WaveMotion.Read(inData);
    }

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        _vectorToTurnAdditional.Set(_wave!.Advance(ref _timerForWaveMotion, inElapsedSeconds, _v));
        base.UpdateStatus(inElapsedSeconds);
    }
}
