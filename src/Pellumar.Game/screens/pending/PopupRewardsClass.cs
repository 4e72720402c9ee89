/*
 * Shows an empty rewards dialog; both context methods ignore what they are given.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class PopupRewardsClass : PopupBaseClass
{
    public void CreateAndSetFishCollectionCompleteContext(GeneticsClass inGenetics) { }
    protected override Node Build() => Dialog(PopupHeader(""));
    public void SetContext(DataRewardClass? inContext) { }
}
