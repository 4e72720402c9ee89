/*
 * Turns a ButtonSpecifier into a button that closes its alert, runs the specifier's action and
 * plays the alert sound, in that order.
 */
namespace Pellumar.Game.Ui;

public sealed class AlertButtonClass : Button
{
    public bool BackButtonDefault { get; private set; }

    public static AlertButtonClass Make(AlertClass inAlert, ButtonSpecifier inSpecifier, bool isPrimary)
    {
        Node[] icon = inSpecifier.IconImage is { } sprite ? [Picture(sprite, 28f)] : [];
        AlertButtonClass button;
        var node = isPrimary ? PrimaryButton(out button, inSpecifier.Label, icon) : QuietButton(out button, inSpecifier.Label, icon);
        node.Name = "AlertButton";
        // The specifier's flag is copied here so that it can be read from the button itself.
        button.BackButtonDefault = inSpecifier.BackButtonDefault;
        button.Caption().FontSize = 19f;

        // Earlier listeners are cleared so that the one added below alone decides what a press
        // does.
        button.RemoveAllListeners();
        button.Clicked += () =>
        {
            // Asked for first, so that the alert goes even when its action fails.
            inAlert.Destroy();
            inSpecifier.Triggered?.Invoke();
            AudioClass.PlayAudioGroup("alert");
        };
        return button;
    }
}
