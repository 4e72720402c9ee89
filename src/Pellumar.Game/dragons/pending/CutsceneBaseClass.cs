/*
 * Gives cutscenes an inert base: its methods do nothing, and OnCompleted drops its subscribers, so
 * no handler is ever called.
 */
namespace Pellumar.Game.Dragons;

// Pending: the whole class.
public class CutsceneBaseClass : Component
{
    public static event Action? OnCompleted { add { } remove { } }
    public bool AllowFishUpdate => false;
    public void StartCutscene(int inCurrentTick) { }
    public void FrameUpdate(float inElapsedSeconds, int inCurrentUpdateTick) { }
    public void Dispose() { }
}
