/*
 * Steers by a shared wave read from the first worm's data, which each worm follows with its own
 * timer, and passes its node's depth on to the renderer that draws the body.
 */
namespace Pellumar.Game.Pond;

/// <summary>Meanders, with its body trailing after its head. All worms share the wave of the first one made.</summary>
public class PreyWormClass : PreyBaseClass
{
    static WaveMotion? _wave;

    LineRendererBodyTrail? _body;
    float _timerForWaveMotion;

    static PreyWormClass() => GameStatics.OnReset(() => _wave = null);

    public override void Initialise(PondClass inPond, int inType, JsonView inData)
    {
        base.Initialise(inPond, inType, inData);
        _body = Node.Get<LineRendererBodyTrail>();
        _wave ??= WaveMotion.Read(inData);
    }

    protected override void UpdateStatus(float inElapsedSeconds)
    {
        // Set before the base update, so that the steering there can use the current sway.
        _vectorToTurnAdditional.Set(_wave!.Advance(ref _timerForWaveMotion, inElapsedSeconds, _v));
        base.UpdateStatus(inElapsedSeconds);
    }

    /// <summary>
    /// Without a body trail nothing is assigned. The base rendering is left out on purpose of this
    /// override, so no clip is driven here.
    /// </summary>
    protected override void FrameRender() => _body?.DepthOfLineRenderer = Node.WorldPosition.Z;
}

public sealed class PreyWorm2Class : PreyWormClass;

public sealed class PreyWorm3Class : PreyWormClass;
