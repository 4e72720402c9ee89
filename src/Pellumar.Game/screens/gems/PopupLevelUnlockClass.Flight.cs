/*
 * AnimateCraftGemPart1 refreshes the crafted row at once, clones its result icon and starts a
 * coroutine that moves the clone, pulses it and refreshes the target row. Clones under way are
 * kept in _gemCloneList, so that RemoveFlyingGems can destroy them when the popup starts to hide.
 */
namespace Pellumar.Game.Screens;

// A crafted gem flies down to the row that needs it, whose count goes up as it lands.
public sealed partial class PopupLevelUnlockClass
{
    const float PULSE_TIME = 0.5f;

    readonly List<Node> _gemCloneList = [];

    void AnimateCraftGemPart1(CraftPanelClass row)
    {
        row.UpdateRowLabels();
        if (_gemProgressData.row3_FindCraftedGemTargetPoint(row.Index) is not { } target)
            return;

        var gem = row.MakeResultIcon(_view.Content).Floating();
        gem.WorldXY = row.ResultSlot.WorldXY;
        gem.GetAllInChildren<Image>().ForEach(image => image.Alpha = 0.8f);
        _gemCloneList.Add(gem);

        var flyer = gem.Add<EasyBehaviour>();
        // From row 0, a flight to row 1 takes 0.3 seconds and one to row 2 takes 0.45.
        float seconds = target.Row == row.Index + 1 ? 0.3f : 0.45f;
        flyer.StartRoutine(AnimateCraftedGem(flyer, _unlockEquationRowList[target.Row], target.First, seconds));
    }

    IEnumerator<Wait> AnimateCraftedGem(EasyBehaviour gem, CraftPanelClass targetRow, bool first, float seconds)
    {
        var start = gem.Node.XY;
        var end = _view.Content.ToLocal(targetRow.SlotFor(first).WorldXY);
        for (float time = 0f; time < seconds;)
        {
            yield return Wait.Frame;
            time += Time.Delta;
            // Linear X against eased Y bends the path into a curve.
            gem.SetXY(
                Common.Transition(time, start.X, end.X, seconds, Common.Transitions.LINEAR),
                Common.Transition(time, start.Y, end.Y, seconds, Common.Transitions.EASE_OUT));
        }

        yield return Wait.Seconds(0.05f);
        PulseImage(gem);
        targetRow.UpdateRowLabels();
        // The tween is still scaling the gem, so it may be destroyed only after PULSE_TIME.
        yield return Wait.Seconds(PULSE_TIME);
        // Leaves the list first, so that RemoveFlyingGems cannot destroy it a second time.
        _gemCloneList.Remove(gem.Node);
        gem.Node.Destroy();
    }

    static void PulseImage(EasyBehaviour inImage)
    {
        inImage.scaleXY = 1.25f;
        new Tween(inImage, PULSE_TIME, Common.Transitions.EASE_OUT_BACK).scaleTo(1f).Activate();
    }

    void RemoveFlyingGems()
    {
        _gemCloneList.ForEach(gem => gem.Destroy());
        _gemCloneList.Clear();
    }
}
