/*
 * Picks where to tap when something lies over the pond. WayOn lets a few looks pass, then deals
 * with an announcement, an open alert, a recipe that can be crafted, or a way back, in that order.
 * It returns the point that Play presses, or null for no tap at this look. _looksAtCover keeps the
 * count between looks, and Steer sets it back to zero.
 */
namespace Pellumar.Playtest;

// What to press when something covers the pond.
sealed partial class Autopilot
{
    /// <summary>
    /// Four looks pass without a tap and the fifth acts; at 20 frames a look, that is 80 frames
    /// after the first.
    /// </summary>
    const int LooksBeforeLeaving = 5;

    /// <summary>Best first.</summary>
    static readonly string[] WaysBack = ["KeepButton", "ContinueButton", "close", "back", "PondButton"];

    int _looksAtCover;

    static ScreenPanelBaseClass? Top => GameController.Obj.screenNavigator.activeScreen;
    static AlertClass? OpenAlert => GameController.Obj.AlertCanvas.Node.GetInChildren<AlertClass>();
    static bool IsAnnounced => CallableInterstitial.Obj is { State: CallableInterstitial.InterstitialState.HasFadedInFully };
    static bool IsPondCovered => Top is not ScreenPondClass || OpenAlert is not null || IsAnnounced;

    static Vector2? Place(Node button) =>
        button.IsActiveInHierarchy && Sight.Look(button) is { IsPressable: true } seen ? seen.Area.Centre : null;

    static Vector2? FirstPlace(IEnumerable<Node> buttons) => buttons.Select(Place).FirstOrDefault(place => place is not null);

    Vector2? WayOn()
    {
        if (++_looksAtCover < LooksBeforeLeaving)
        {
            return null;
        }

        // An announcement over everything goes first, as it takes every press.
        if (IsAnnounced)
        {
            _looksAtCover = 0;
            return FirstPlace(CallableInterstitial.Obj!.Node.GetInParents<Canvas>()!.Node.Tree().Where(node => node.Name == "CloseAnnouncement"));
        }

        if (OpenAlert is { } alert)
        {
            _looksAtCover = 0;
            return FirstPlace(alert.Node.GetAllInChildren<Button>().Select(button => button.Node));
        }

        var ready = Top!.Node.GetAllInChildren<CraftPanelClass>().Where(row => Pond.Fish!.Genetics.Gems.row3_CanCraftRow(row.Index));
        if (FirstPlace(ready.Select(row => row.CraftButton.Node)) is { } craft)
        {
            // The count is not reset here, so the next look can craft another ready row at once.
            return craft;
        }

        _looksAtCover = 0;
        return FirstPlace(WaysBack.SelectMany(name => Top.Node.Tree().Where(node => node.Name == name)))
            ?? FirstPlace(Top.Node.GetAllInChildren<Button>().Select(button => button.Node).Reverse());
    }
}
