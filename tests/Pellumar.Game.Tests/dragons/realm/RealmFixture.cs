/*
 * Tests derived from this go through Enter, then Hold or Gather, then LeaveEarly and Continue, and
 * may enter again in the same game. The properties look things up afresh on each read, so Essences
 * shrinks as the dragon touches them, and a test that needs fixed places must store them first.
 */
namespace Pellumar.Game.Tests;

/// <summary>The running game with a dragon in the realm, which a test carries from place to place.</summary>
public abstract class RealmFixture : GameFixture
{
    protected static DragonPondClass Realm => DragonPondClass.Obj!;
    protected static ScreenNavigator Navigator => GameController.Obj.screenNavigator;
    protected static ScreenDragonPondClass Screen => GameController.GetScreen<ScreenDragonPondClass>();
    protected static PopupDragonRealmResults Results => GameController.GetPopup<PopupDragonRealmResults>();
    protected static List<Vector2> Essences => Essence.GetNearestActiveEssences(Vector2.Zero, int.MaxValue).ConvertAll(found => found.Node.XY);
    protected static List<ConstellationLine> Lines => Realm.Node.GetAllInChildren<ConstellationLine>();
    protected static List<ConstellationStar> Stars => Realm.Node.GetAllInChildren<ConstellationStar>();

    protected static bool Shows(ScreenPanelBaseClass panel, string text) => panel.Node.GetAllInChildren<Label>().Exists(label => label.Text == text);

    /// <summary>Starts a run, and plays until its essences have settled.</summary>
    protected void Enter(int essences)
    {
        // The game is launched only on the first call, so a second Enter keeps the orbs and
        // essence left by the run before.
        if (DragonPondClass.Obj is null)
        {
            LaunchAndPlay();
            (Record.Awakens, Record.EssenceCurrency) = (2, 0);
        }

        // Equal bounds give exactly this number, although the upper bound is otherwise exclusive.
        DragonPondClass.SetDragonRealmMinMaxEssenceCounts(essences, essences);
        Navigator.PushImmediate<ScreenDragonPondClass>();
        Realm.DisperseEssences();
        Hold(new Vector2(0f, -1200f), 2.1);
    }

    /// <summary>
    /// The condition is never met, so the run lasts the full time. Setting the place again at every
    /// check keeps the dragon from flying off.
    /// </summary>
    protected void Hold(Vector2 place, double seconds = 0.05) => Host.RunUntil(() =>
    {
        Realm.PlayerDragon!.SetXY(place.X, place.Y);
        return false;
    }, seconds);

    /// <summary>
    /// Touching an essence does not count it at once, so this waits for the arrivals. The places
    /// are listed before the first move, because the list changes as they are touched.
    /// </summary>
    protected void Gather(int count)
    {
        int goal = Realm.NumCollectedEssences + count;
        Essences.Take(count).ToList().ForEach(place => Hold(place));
        Until(() => Realm.NumCollectedEssences >= goal);
    }

    /// <summary>
    /// Needs at least one essence to have arrived, since the back button does nothing before that.
    /// Button 1 confirms leaving; button 0 would stay.
    /// </summary>
    protected void LeaveEarly()
    {
        Screen.BackButtonTriggeredHandler();
        Press(ExpectAlert("exit the Dragon Realm"), button: 1);
        Until(() => Realm.PlayerDragon is null);
    }

    protected void Continue()
    {
        Results.CloseButtonHandler();
        Until(() => !Navigator.IsInTransition);
    }
}
