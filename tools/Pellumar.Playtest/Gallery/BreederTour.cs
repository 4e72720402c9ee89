/*
 * Photographs a newly laid egg, the alert for the last slot, a full egg list, a ready and an
 * incubating egg, and the points screen, using an account that already has eggs.
 */
namespace Pellumar.Playtest;

sealed class BreederTour : Tour
{
    protected override string Account => "breeder";

    protected override void Show()
    {
        var record = GameClass.Obj.GameData;
        var model = record.EggList[^1];
        Play("wait 2");
        // The new egg borrows the parents of the last one in the list, which must not be empty,
        // and takes the next id. It has to be in the record before the check below looks for it.
        record.NewEgg = new EggDataClass(model.Egid + 1, model.SVR_triggerFishData, model.SVR_partnerData, GameClass.Obj.ServerTimeNow);
        PondClass.Obj.CheckForEggAfterTransitionCompletes(ScreenNavigator.Direction.In, ScreenPanelBaseClass.Mode.None);
        Play("""
            wait 2
            shot new-egg
            tap "KeepButton"
            wait 1
            shot last-slot
            key Escape
            tap "back"
            tap "EggsButton"
            wait 2
            shot eggs-full
            tap "EggRow1"
            wait 2
            shot egg-ready
            tap "back"
            tap "EggRow3"
            wait 2
            shot egg-incubating
            tap "back"
            tap "back"
            tap "MyKoiButton"
            tap "KoiRow3"
            tap "AddSpeed"
            wait 2
            shot points
            """);
    }
}
