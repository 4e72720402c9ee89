namespace Pellumar.Playtest;

/// <summary>All the prey round a koi, at their true size, and the defences that the koi sets off.</summary>
sealed class PreyInPondTour : Tour
{
    protected override void Show()
    {
        Player.Run(1);
        var kinds = DataDocuments.Pond.Prey;
        for (int i = 0; i < kinds.Count; i++)
            Place(kinds[i].Name, i * 360f / kinds.Count, i % 2 == 0 ? 170f : 240f, turn: 90f);
        Player.Run(1.5);
        Shot("crowd");

        PondClass.Obj.PreyManager.InUsePreys.ToList().ForEach(prey => prey.Die());
        Place("Puffer", 20f, 60f, turn: 180f);
        Place("RedPuffer", 160f, 70f, turn: 180f);
        Place("Scarab", 90f, 55f, turn: 180f);
        Place("Teleport", 320f, 100f, turn: 180f);
        Place("Shield", 230f, 22f, turn: 0f);
        Player.Run(0.8);
        Shot("alarmed");
        Player.Run(0.85);
        Shot("defended");
    }

    /// <param name="turn">Its heading in degrees, from straight away from the koi.</param>
    static void Place(string kind, float degrees, float distance, float turn)
    {
        var pond = PondClass.Obj;
        var prey = pond.PreyManager.Spawn(DataDocuments.Pond.Prey.First(entry => entry.Name == kind).Id)!;
        var place = new Vec2(distance, 0f).rotate(Vec2.DegreeToRadian(degrees)).Sum(pond.Fish!.Position);
        prey.SetPosition(place.x, place.y);
        prey.SteerAngle = Vec2.DegreeToRadian(degrees + turn);
        prey.SetVelocity(prey.Speed, new Vec2(1f, 0f).rotate(prey.SteerAngle));
        prey.SetAcceleration(prey.Speed, null);
    }
}
