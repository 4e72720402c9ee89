/*
 * Gives the rest of the game one static way to reach the pond, through Obj, together with the
 * static pause flag and the pause, unpause and reset events. Initialise must run before GetHolder,
 * which reads Obj. StartGame then picks the koi and opens the main menu.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed partial class PondClass : Component
{
    public static event EventHandler? PondPauseEvent;
    public static event EventHandler? PondUnpauseEvent;
    public static event EventHandler? PondResetEvent;

    /// <summary>
    /// The Raise methods exist because C# lets only the declaring class invoke an event. With no
    /// subscribers they do nothing.
    /// </summary>
    internal static void RaisePause() => PondPauseEvent?.Invoke(null, EventArgs.Empty);
    internal static void RaiseUnpause() => PondUnpauseEvent?.Invoke(null, EventArgs.Empty);
    internal static void RaiseReset() => PondResetEvent?.Invoke(null, EventArgs.Empty);

    public static bool Paused { get; set; }
    public static bool CanUnpausePond => true;
    public enum eHolder { Symbol, Rock, Plant, Flower, Treasure, Prey, MiddlePlant, OtherFish, PlayerFish, Stickies, TopPlant, Environment }
    public static PondClass Obj { get; set; } = null!;
    public Node Environment => Node;
    /// <summary>
    /// Returns the pond's own node whichever holder is asked for, so two holders compare as equal.
    /// </summary>
    public static Node? GetHolder(eHolder inHolder) => Obj.Node;
    public static int GetCurrentTime() => Common.getTimer();
    public void SetFishDestination(EasyBehaviour inTarget) { }
    public void LevelUpInfoPanelTouched() { }
    public static event Action<bool>? OnMainPondAddedOrRemoved { add { } remove { } }
    public static int NumPortalsToAscend => int.MaxValue;
    public PlayerFishClass? Fish { get; private set; }
    public MovingObject? PartnerFish => null;
    public EggClass? Egg { get; set; }
    public bool Fid0NeverSpurnedOrMated { get; set; }
    /// <summary>
    /// The pond starts out paused.
    /// </summary>
    public static void Initialise(PondClass inPond) => (Obj, Paused) = (inPond, true);
    public void FrameUpdate(float inElapsedSeconds, int inGameTicks, bool inForce) { }
    public bool TryAddPartnerFish(string inPartner, int inTriggerFid) => false;
    public void DoNotAddPartnerFishBecauseEggSlotsAreFull() { }
    public bool SpawnEggs(EggDataClass inEgg) => false;
    public void GemDataReinitialised() { }
    public void StartGame()
    {
        // Must come before CurrentPondFish is read below, so that a fish has been chosen by then.
        GameClass.Obj.GameData.UpdateCurrentFishIfNone();
        Fish = new PlayerFishClass { Genetics = GameClass.Obj.GameData.CurrentPondFish };
        Fish.Genetics?.StartNewSession();
        // The stack is rewritten before the push, so the main menu goes on top of the result.
        GameController.Obj.screenNavigator.RewriteStack();
        GameController.Obj.screenNavigator.PushImmediate<ScreenMainMenuClass>();
    }
}
