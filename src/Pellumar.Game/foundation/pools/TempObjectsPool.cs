namespace Pellumar.Game.Foundation;

public static class TempObjectsPool
{
    /// <summary>Scratch for per-frame code: set it, use it at once, and never keep it across a call.</summary>
    public static Vec2 vector2 { get; } = new();
}
