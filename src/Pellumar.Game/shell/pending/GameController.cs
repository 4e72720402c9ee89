/*
 * Gives other code one shared way to the screen navigator and to the canvas that takes over open
 * alerts from the loading screen.
 */
namespace Pellumar.Game.Shell;

// Pending: the whole class.
public sealed partial class GameController : Component
{
    public static GameController Obj { get; set; } = null!;
    public ScreenNavigator screenNavigator { get; set; } = null!;
    public Canvas AlertCanvas { get; set; } = null!;
    public static void DisableInput(float inExpectedDuration) { }
    public static void EnableInput() { }
    public static void GenericButtonClickHandler() { }
}
