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
        Strip("awakening", frames: 16, seconds: 6.6);
        Player.Run(1);

        Player.SwimAs(3);
        Player.Run(3);
        RehearseAscension();
        Strip("ascension", frames: 16, seconds: 8);
        Player.Run(0.5);
        Shot("ascended");
    }
}
