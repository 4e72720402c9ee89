/*
 * Stands in the popup system as an empty dialog with a blank title.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class PopupDailyRewardsClass : PopupBaseClass
{
    /// <summary>
    /// Both accessors are empty, so handlers are dropped and never called.
    /// </summary>
    public static event EventHandler? OnShow { add { } remove { } }
    public override void ShowImmediate() { }
    protected override Node Build() => Dialog(PopupHeader(""));
}
