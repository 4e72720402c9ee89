namespace Pellumar.Game.Shell;

/// <summary>A tool that measures one thing for the <see cref="DebugToolOverlay"/>.</summary>
public abstract class DebugToolBaseClass : Component
{
    public virtual void Initialise() { }

    public virtual void FrameUpdate() { }
}
