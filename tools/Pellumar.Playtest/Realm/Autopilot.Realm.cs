namespace Pellumar.Playtest;

// In the realm it heads for the nearest essence.
sealed partial class Autopilot
{
    const float DragonsTurningCircle = 150f;

    static bool IsInRealm => Top is ScreenDragonPondClass && OpenAlert is null;

    static Vector2? SteerDragon()
    {
        var realm = DragonPondClass.Obj!;
        var dragon = realm.DragonPondCameraTarget;
        if (Essence.GetNearestActiveEssences(dragon, 1) is not [var essence])
        {
            return null;
        }

        // Turning toward one that lies close beside it, the dragon would circle for ever. It flies on and comes back.
        Vector2 heading = realm.PlayerDragon!.SteerVector;
        var way = essence.Node.WorldXY - dragon;
        bool isTooClose = way.Length() < DragonsTurningCircle && Vector2.Dot(Vector2.Normalize(way), heading) < 0.3f;
        return Towards(realm.DragonPondCamera, dragon, dragon + (isTooClose ? heading * DragonsTurningCircle : way));
    }
}
