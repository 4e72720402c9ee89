/*
 * Runs an endless tween that swells the button to 1.15 times its size and back, 0.7 seconds each
 * way. The wish to pulse is kept in _isPulsing, so OnEnabled can start the tween afresh.
 */
namespace Pellumar.Game.Ui;

/// <summary>A button that can breathe to draw attention.</summary>
public class PulsingButtonClass : Button
{
    const float PULSE_SCALE = 1.15f;
    const float PULSE_TIME = 0.7f;
    const Common.Transitions PULSE_TRANSITION_TYPE = Common.Transitions.EASE_IN_OUT;

    EasyBehaviour? _easyMono;
    Tween? _pulsingTween;
    bool _isPulsing;

    public void SetPulsing(bool inEnabled)
    {
        _isPulsing = inEnabled;
        _easyMono ??= Node.Add<EasyBehaviour>();
        // The old tween has to stop before the scale is reset, or it could go on writing its own.
        _pulsingTween?.Deactivate();
        _easyMono.scaleXY = 1f;
        if (!inEnabled)
            return;

        _pulsingTween = new Tween(_easyMono, PULSE_TIME, PULSE_TRANSITION_TYPE) { repeatCount = 0, reverse = true }.scaleTo(PULSE_SCALE);
        _pulsingTween.Activate();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_isPulsing)
            SetPulsing(true);
    }
}
