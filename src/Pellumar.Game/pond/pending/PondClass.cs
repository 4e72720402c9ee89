namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed partial class PondClass : Component
{
    public static event EventHandler? PondPauseEvent;
    public static event EventHandler? PondUnpauseEvent;
    public static event EventHandler? PondResetEvent;

    internal static void RaisePause() => PondPauseEvent?.Invoke(null, EventArgs.Empty);
    internal static void RaiseUnpause() => PondUnpauseEvent?.Invoke(null, EventArgs.Empty);
    internal static void RaiseReset() => PondResetEvent?.Invoke(null, EventArgs.Empty);

    public static bool Paused { get; set; }
    public static bool CanUnpausePond => true;
    public enum eHolder { Symbol, Rock, Plant, Flower, Treasure, Prey, MiddlePlant, OtherFish, PlayerFish, Stickies, TopPlant, Environment }
    public static PondClass Obj { get; set; } = null!;
    public Node Environment => Node;
    public static Node? GetHolder(eHolder inHolder) => Obj.Node;
    public static int GetCurrentTime() => Common.getTimer();
    public PlayerFishClass? Fish { get; set; }
    public void SetFishDestination(EasyBehaviour inTarget) { }
    public void LevelUpInfoPanelTouched() { }
}
