/*
 * Builds a dialog with only a header; the two static show methods are empty and do not open it.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupAccountLoginClass : PopupBaseClass
{
    public static void ShowInSaveMode() { }

    protected override Node Build() => Dialog(PopupHeader(""));
    public static event Action? OnFadeOutCompleteHandler { add { } remove { } }
    public static void ShowInRestoreMode() { }
}
