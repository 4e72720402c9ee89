using System.Runtime.CompilerServices;

namespace Pellumar.Game.Social;

/// <summary>Stands before My Pond and the shops that serve it.</summary>
static class MyPondGate
{
    // Leaving a screen ends its glow's pulse wherever the pulse is, so a glow pulses from the alpha that it had before its first.
    static readonly ConditionalWeakTable<EasyBehaviour, StrongBox<float>> RestingAlpha = [];

    /// <param name="lockedMessage">Is handed the essence needed and the essence owned.</param>
    public static void Enter(Action open, string lockedTitle, Func<string, string, string> lockedMessage)
    {
        var game = GameClass.Obj;
        if (game.IsVaelPondReadyToUnlock)
        {
            if (GameController.GetPopup<PopupUnlockMyPond>().TrySetupForUnlockMyPond())
                GameController.Obj.screenNavigator.Push<PopupUnlockMyPond>();
        }
        else if (game.IsVaelPondAccessible)
        {
            open();
        }
        else
        {
            string message = lockedMessage(Wire.Text(game.NumEssencesToUnlockMyPond), Wire.Text(game.GameData.EssenceCurrency));
            AlertManager.ShowAlertOk(message, lockedTitle, AlertClass.Type.ALERT_STOP);
        }
    }

    /// <summary>Dims and locks a button while the gate is shut, and lets it glow when the player can open it.</summary>
    public static void Show(Image icon, Label label, Image padlock, EasyBehaviour glow)
    {
        var game = GameClass.Obj;
        padlock.Node.Active = !game.IsVaelPondAccessible;
        icon.Alpha = label.Alpha = game.IsVaelPondAccessible ? 1f : 0.5f;
        glow.Node.Active = game.IsVaelPondReadyToUnlock;
        if (game.IsVaelPondReadyToUnlock)
            ButtonGlowPulser.PulseButtonGlow(glow, RestingAlpha.GetValue(glow, static glow => new(glow.alpha)).Value);
    }
}
