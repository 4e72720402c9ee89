namespace Pellumar.Game.Tests;

/// <summary>An empty page, a record and the screen stack, with no start-up and no server behind them.</summary>
public abstract class PageFixture : IDisposable
{
    protected PageFixture()
    {
        GameStatics.Reset();
        Record = new GameClass().GameData;
        var screens = new Node("Screens").With(new Canvas(), out var canvas);
        Panels.AddAll(screens, screens);
        Navigator = screens.Add(new ScreenNavigator(screens));
        Stage.Spawn(screens.With(new TemplateInstantiator()).With(new GameController
        {
            Enabled = false,
            screenNavigator = Navigator,
            ScreenCanvas = canvas,
            PopupCanvas = canvas,
            NonFishPopupCanvas = canvas,
            AlertCanvas = canvas,
            Pond = null!,
            QuestDisplayGroup = null!,
            MainPondColourController = null!,
            MyPondColourController = null!,
        }));
        Root = Stage.Spawn(new Node("Page").With(new Canvas()));
    }

    protected HeadlessHost Host { get; } = new();
    protected GameDataClass Record { get; }
    protected ScreenNavigator Navigator { get; }
    protected Node Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
        GC.SuppressFinalize(this);
    }

    protected void Tap(Node node)
    {
        var pixels = Input.ToPixels(node.Rect.World.Centre);
        Host.Stage.Input.PressPointer(pixels);
        Host.Stage.Input.ReleasePointer(pixels);
        Host.Frames(2);
    }
}
