/*
 * Shows reward popups by handing them a context, so nothing has to be earned first. The steps
 * build on each other: the script's ContinueButton belongs to the popup that the last Picture left
 * open.
 */
namespace Pellumar.Playtest;

sealed class RewardsTour : Tour
{
    protected override void Show()
    {
        Play("""
            tap "back"
            tap "DragonsButton"
            wait 1
            shot no-dragons
            """);

        var record = GameClass.Obj.GameData;
        var rewards = GameController.GetPopup<PopupRewardsClass>();
        record.IncrementNumAscensionsByOne();
        rewards.SetContext(new DataRewardClass(Reward.Ascension, 3, 0, 2, null));
        Picture(rewards, "ascension");
        rewards.CreateAndSetDragonCollectionCompleteContext(7, 1, 5);
        Picture(rewards, "dragon-collection");
        rewards.CreateAndSetFishCollectionCompleteContext(GeneticsClass.MakeFromSkin(new KoiLook(3, 0, 2)));
        Picture(rewards, "koi-collection");

        // Must come before the tap on ContinueButton, which leads on to the screen for this
        // pattern.
        record.CollectorsPatternIndexRecentlyUnlocked.Add(25);
        Play("""
            tap "ContinueButton"
            wait 2
            shot collectors-pattern
            tap "NoButton"
            wait 2
            """);

        // Calls the reward handler directly, so no video has to play.
        GameController.GetPopup<PopupVideoAdWatchedClass>().HandleRewardVideoRewarded(null, EventArgs.Empty);
        Play("wait 2\nshot video-watched");
    }

    /// <summary>
    /// The caller sets the popup's context first; Show then puts it on screen.
    /// </summary>
    void Picture(PopupBaseClass popup, string name)
    {
        popup.Show();
        Play($"wait 3\nshot {name}");
    }
}
