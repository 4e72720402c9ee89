namespace Pellumar.Playtest;

/// <summary>The awakening and the ascension, frame by frame.</summary>
sealed class DragonCutscenesTour : Tour
{
    protected override string Account => "veteran";

    /// <summary>Starts the cutscene on the pond's koi, leaving the record and the server out of it.</summary>
    public static void RehearseAscension()
    {
        var ascension = TemplateInstantiator.Obj.MakeAscensionCutscene().Get<CutsceneAscensionClass>()!;
        ascension.StartCutscene(PondClass.GetCurrentTime());
        Stage.Spawn(new Node("Timeline").With(new ClipPlayer(
            new Clip("Run", 1f, loops: true).Pose(_ => ascension.FrameUpdate(Time.Delta, PondClass.GetCurrentTime())))));
    }

    protected override void Show()
    {
        Player.Run(1);
        GameController.GetScreen<ScreenDragonPondClass>().PlayAwakenDragonCutscene(25, 0, 2);
        Strip("awakening", 0.25, 0.7, 1.1, 1.4, 1.7, 2.0, 2.6, 3.5, 4.2, 4.7, 5.3, 7);
        Player.Run(1);

        Player.SwimAs(3);
        Player.Run(3);
        RehearseAscension();
        Strip("ascension", 0.5, 1.4, 2.2, 3.0, 3.6, 4.1, 4.4, 4.8, 5.2, 5.9, 6.8, 8.0);
        Player.Run(0.5);
        Shot("ascended");
    }
}
