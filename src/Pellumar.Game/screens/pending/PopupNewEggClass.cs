namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class PopupNewEggClass : PopupBaseClass
{
    protected override Node Build() => Dialog(PopupHeader(""));
}
