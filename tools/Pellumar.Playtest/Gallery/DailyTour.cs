/*
 * Shows the daily reward popup before and after claiming, for days with different prizes. Day
 * writes a login reply, puts it in the record and then opens the popup, which needs it there
 * first.
 */
namespace Pellumar.Playtest;

sealed class DailyTour : Tour
{
    protected override void Show()
    {
        Day(5, null, "pearls");
        Day(6, null, "boosts");
        Day(30, new KoiLook(26, 0, 2), "koi");
    }

    void Day(int day, KoiLook? koi, string name)
    {
        string[] login = DailyLogin.Write(DataDocuments.Pond, day, true, koi).Split('^');
        typeof(GameDataClass).GetProperty(nameof(GameDataClass.DailyRewards))!.SetValue(GameClass.Obj.GameData, login);
        GameController.GetPopup<PopupDailyRewardsClass>().ShowImmediate();
        Play($"""
            wait 2
            shot {name}
            tap "ClaimButton"
            wait 2
            shot {name}-claimed
            tap "ContinueButton"
            wait 1
            """);
    }
}
