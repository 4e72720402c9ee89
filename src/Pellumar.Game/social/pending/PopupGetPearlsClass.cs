namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupGetPearlsClass : PopupBaseClass
{
    protected override Node Build() => Dialog(PopupHeader(""));
}
