namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupGetEssenceClass : PopupBaseClass
{
    protected override Node Build() => Dialog(PopupHeader(""));
}
