/*
 * Switches the UI events and the back key off and on together, and recovers if a caller never
 * switches them on again. OnFrame calls WatchDisabledInput, which adds up the time spent disabled
 * until the limit is passed.
 */
namespace Pellumar.Game.Shell;

public sealed partial class GameController
{
    public const float MAX_TRANSITION_DT = 0.05f;

    const float InputGraceSeconds = 2f;

    float _inputDisabledTimeAccumulator;
    float _inputDisabledExpectedDuration;

    /// <summary>Switches off all controls and the back key. They come back by themselves if the caller overstays by two seconds.</summary>
    public static void DisableInput(float inExpectedDuration)
    {
        if (inExpectedDuration <= 0f)
            return;
        Obj?._inputDisabledExpectedDuration = inExpectedDuration;
        // A further call while input is off replaces the expected duration but keeps the time
        // already counted.
        UiEvents.Enabled = AndroidBackButtonHandler.IsInputEnabled = false;
    }

    public static void EnableInput()
    {
        Obj?._inputDisabledTimeAccumulator = 0f;
        UiEvents.Enabled = AndroidBackButtonHandler.IsInputEnabled = true;
    }

    void WatchDisabledInput()
    {
        if (UiEvents.Enabled)
            return;
        if (_inputDisabledTimeAccumulator <= _inputDisabledExpectedDuration + InputGraceSeconds)
        {
            // A frame counts for at most 0.05 s, so a stall of one second does not use up the
            // wait.
            _inputDisabledTimeAccumulator += MathF.Min(Time.Delta, MAX_TRANSITION_DT);
            return;
        }

        EnableInput();
        GameClass.HandleError(
            $"Input disabled for too long without re-enabling. This shouldn't be happening. Expected duration:{_inputDisabledExpectedDuration}", true);
    }
}
