/*
 * Holds two optional callbacks, null until set, beside a header-only dialog.
 */
namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupShareClass : PopupBaseClass
{
    public Action? OnShare { get; set; }
    public Action? OnContinue { get; set; }
    protected override Node Build() => Dialog(PopupHeader(""));
}
