/*
 * Holds the current loading screen, which can be null, and its canvas.
 */
namespace Pellumar.Game.Shell;

// Pending: the whole class.
public sealed class ScreenLoadingClass : Component
{
    public static ScreenLoadingClass? Obj { get; set; }
    public static Canvas LoadingScreenCanvas { get; set; } = null!;
}
