/*
 * Shows an empty dialog and ignores the reward event it can handle.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class PopupVideoAdWatchedClass : PopupBaseClass
{
    public void HandleRewardVideoRewarded(object? sender, EventArgs e) { }
    protected override Node Build() => Dialog(PopupHeader(""));
}
