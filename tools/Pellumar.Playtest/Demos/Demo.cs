namespace Pellumar.Playtest;

/// <summary>A scene that runs on a bare stage instead of the game: "./dev demo NAME" opens it, and "demo NAME" starts a script with it.</summary>
abstract class Demo
{
    /// <summary>Spawns the scene's nodes.</summary>
    public abstract void Build();
}
