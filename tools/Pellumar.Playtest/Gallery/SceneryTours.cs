namespace Pellumar.Playtest;

/// <summary>The scenery as a koi meets it: in open water, at a portal and along the edge.</summary>
sealed class SceneryTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.SwimAs(3);
        for (int i = 0; i < 6; i++)
            Visit($"water-{i + 1}", Vector2.Transform(new Vector2(500f + 450f * i, 0f), Matrix3x2.CreateRotation(2.4f * i)));
        Visit("portal-lit", DecoratorManagerClass.Obj.Symbols[1].Node.XY + new Vector2(60f, -190f));
        Visit("far-edge", new Vector2(0f, PondClass.Obj.WorldMoveLimit - 60f));

        Player.SwimAs(5);
        Visit("portal-unlit", DecoratorManagerClass.Obj.Symbols[0].Node.XY * 0.7f);
        Visit("near-edge", new Vector2(-560f, -120f));
    }

    void Visit(string name, Vector2 place)
    {
        var koi = PondClass.Obj.Fish!;
        koi.SetXY(place.X, place.Y);
        PondClass.Obj.PondCamera.SnapTo(koi.Position);
        Player.Run(2);

        // After such a leap they would all be huddled at its tail.
        DecoratorManagerClass.Obj.ScreenResized(Stage.Width, Stage.Height);
        Player.Step();
        Shot(name);
    }
}

/// <summary>The main pond on a day when a seasonal event dresses it.</summary>
abstract class SeasonTour(int month, int day) : Tour
{
    protected override PlayOptions Adjust(PlayOptions options) =>
        base.Adjust(options) with { Start = new DateTimeOffset(2027, month, day, 12, 0, 0, TimeSpan.Zero) };

    protected override void Show()
    {
        Player.Tap("CloseAnnouncement");
        Player.Run(4);
        if (Camera.Main!.Node.GetInChildren<PondEffect>() is null)
            throw new StepFailure("No weather hangs over the pond.");
        Shot("pond");
    }
}

sealed class SeasonBlossomTour() : SeasonTour(4, 1);

sealed class SeasonFirefliesTour() : SeasonTour(7, 1);

sealed class SeasonAutumnTour() : SeasonTour(10, 20);

sealed class SeasonWinterTour() : SeasonTour(12, 24);
