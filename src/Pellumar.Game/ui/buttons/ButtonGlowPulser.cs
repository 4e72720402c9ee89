namespace Pellumar.Game.Ui;

public static class ButtonGlowPulser
{
    const float Seconds = 1.3f;

    /// <summary>Fades a glow between the given opacity and nothing, for as long as it stays active.</summary>
    public static void PulseButtonGlow(EasyBehaviour inButtonGlow, float inMaxValue)
    {
        inButtonGlow.StopAllRoutines();
        inButtonGlow.alpha = inMaxValue;
        new Tween(inButtonGlow, Seconds) { repeatCount = 0, reverse = true }.fadeTo(0f).Activate();
    }
}
