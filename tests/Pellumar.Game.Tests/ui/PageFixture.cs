namespace Pellumar.Game.Tests;

/// <summary>An empty page in front of a game with a loaded record.</summary>
public abstract class PageFixture : RecordFixture
{
    protected PageFixture() => Root = Stage.Spawn(new Node("Page").With(new Canvas { SortOrder = 99 }));

    protected Node Root { get; }

    protected void Tap(Node node)
    {
        var pixels = Input.ToPixels(node.Rect.World.Centre);
        Host.Stage.Input.PressPointer(pixels);
        Host.Stage.Input.ReleasePointer(pixels);
        Host.Frames(2);
    }
}
