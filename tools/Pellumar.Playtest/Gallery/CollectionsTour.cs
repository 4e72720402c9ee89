/*
 * Walks through the koi patterns, a search without matches, the dragon patterns and the awards. It
 * edits the game record directly where a picture needs a state that the account does not supply,
 * and taps through the rest by script.
 */
namespace Pellumar.Playtest;

sealed class CollectionsTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        // Added before the collection is opened, so that the screen finds a recent completion when
        // it is built.
        GameClass.Obj.GameData.CollectionsRecentlyCompleted.Add(GameDataClass.HalfKey(0, false));
        Play("""
            tap "back"
            tap "CollectionButton"
            wait 2
            shot patterns
            tap "PatternRow1"
            wait 3
            shot colours-full
            tap "back"
            tap "PatternRow2"
            wait 3
            shot colours-rare
            tap "back"
            tap "SearchField"
            type "zz"
            wait 1
            shot no-results
            tap "back"
            tap "DragonsButton"
            wait 2
            shot dragon-patterns
            tap "PatternRow1"
            wait 1
            shot dragon-missing
            tap "toggle_2"
            wait 3
            shot dragon
            """);

        // Without an orb, the refusal keeps to the realm's colours.
        int awakens = GameClass.Obj.GameData.Awakens;
        // With no awakenings left, the tap on the button brings up an alert instead of an
        // awakening. The real count goes back once the alert is closed.
        GameClass.Obj.GameData.Awakens = 0;
        Play("""
            tap "AwakenButton"
            wait 1
            shot dragon-no-orb
            tap "AlertButton"
            """);
        GameClass.Obj.GameData.Awakens = awakens;

        Play("""
            tap "back"
            wait 1
            tap "back"
            tap "AwardsButton"
            wait 2
            shot awards
            """);
    }
}
