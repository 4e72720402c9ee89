/*
 * Averages the frame rate over steps of about one second of Time.Delta. Initialise starts the
 * countdown, FrameUpdate adds to it, and Fps keeps its last value until the next step ends.
 */
namespace Pellumar.Game.Shell;

/// <summary>The mean frame rate over about a second, while the main panel is open.</summary>
public sealed class DebugToolFps : DebugToolBaseClass
{
    const float UpdateInterval = 1f;

    float _timeLeft;
    float _accumulator;
    int _frames;

    public float Fps { get; private set; }

    public static IEnumerator<Wait> ScreenAlert()
    {
        DebugToolOverlay.BackgroundTint = DebugToolOverlay.AlertTint;
        yield return Wait.Seconds(0.1f);
        DebugToolOverlay.BackgroundTint = DebugToolOverlay.CalmTint;
    }

    public override void Initialise() => _timeLeft = UpdateInterval;

    public override void FrameUpdate()
    {
        if (!DebugToolOverlay.IsPanelActive || Time.Delta <= 0f)
            return;

        _timeLeft -= Time.Delta;
        // This averages each frame's own rate: at scale 1, deltas of 0.01 and 0.03 add 100 and
        // 33.3, giving 66.7, not 50.
        _accumulator += Time.Scale / Time.Delta;
        _frames++;
        if (_timeLeft > 0f)
            return;
        Fps = _accumulator / _frames;
        (_timeLeft, _accumulator, _frames) = (UpdateInterval, 0f, 0);
    }
}
