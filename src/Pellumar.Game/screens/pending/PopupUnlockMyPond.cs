/*
 * Offers an empty dialog whose setup always answers false.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class PopupUnlockMyPond : PopupBaseClass
{
    protected override Node Build() => Dialog(PopupHeader());
    public bool TrySetupForUnlockMyPond() => false;
}
