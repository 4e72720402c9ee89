namespace Pellumar.Game.Shell;

/// <summary>The game's one door for a host.</summary>
public static class PellumarGame
{
    /// <summary>Shows the loading screen, which starts everything else. The host only has to step and draw the stage.</summary>
    public static void Start(Stage stage)
    {
        GameStatics.Reset();

        // A frame step that keeps failing the same way is reported once.
        string? lastFailure = null;
        stage.Failed += error =>
        {
            string failure = GameClass.Describe("Stage", error);
            if (failure != lastFailure)
                GameClass.HandleError(lastFailure = failure, true);
        };

        stage.Persistent.Add(new Node("Input").With(new AndroidBackButtonHandler()).With(new DragThresholdAdjusterClass()));
        stage.ActiveScene = ScreenLoadingClass.BuildScene();
        stage.Load(stage.ActiveScene);
    }
}
