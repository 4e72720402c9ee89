namespace Pellumar.Game.Social;

// Pending: the whole class.
public sealed class PopupSupportClass : PopupBaseClass
{
    protected override Node Build() => Dialog(PopupHeader(""));
}
