namespace Pellumar.Game.Pond;

// The red frame and its hum, which is as loud as the frame is opaque.
public sealed partial class PondClass
{
    const string StingSound = "Vael_SFX_Red";
    const float FullStingAlpha = 0.5f;
    const float StingAlphaPerSecond = 0.75f;
    const float StingSoundFadeSeconds = 0.4f;

    static void FrameUpdate_UpdateTheDamageFrame(float seconds, bool ascending)
    {
        var frame = DamageFrameClass.Obj;
        bool stung = frame.Triggered && !ascending;
        if (!stung && frame.alpha <= 0f)
        {
            return;
        }

        float step = StingAlphaPerSecond * seconds * (ascending ? 2f : 1f);
        frame.alpha = Maths.MoveTowards(frame.alpha, stung ? FullStingAlpha : 0f, step);
        if (frame.alpha <= 0f)
        {
            AudioClass.StopSound(StingSound);
        }
        else if (!ascending)
        {
            AudioClass.Play(StingSound, AudioClass.START_OR_CONTINUE, AudioClass.INFINITE_LOOP, frame.alpha);
        }
    }

    // Also when the frame was already fading: the hum loops, and nothing steps it while the pond is away.
    static void FadeOutStingSound()
    {
        if (DamageFrameClass.Obj is { alpha: > 0f } frame)
        {
            GameController.Obj.StartRoutine(FadeSFXRed(frame.alpha, StingSoundFadeSeconds));
        }
    }

    static IEnumerator<Wait> FadeSFXRed(float initial, float inFadeDuration)
    {
        for (float volume = initial; volume > 0f; volume -= Time.Delta / inFadeDuration * initial)
        {
            AudioClass.Play(StingSound, AudioClass.START_OR_CONTINUE, 0, volume);
            yield return Wait.Frame;
        }

        AudioClass.StopSound(StingSound);
    }
}
