namespace Pellumar.Playtest;

// In the realm it heads for the nearest essence.
sealed partial class Autopilot
{
    static bool IsInRealm => Top is ScreenDragonPondClass && OpenAlert is null;

    static Vector2? SteerDragon()
    {
        var realm = DragonPondClass.Obj!;
        var dragon = realm.DragonPondCameraTarget;
        return Essence.GetNearestActiveEssences(dragon, 1) is [var essence] ? Towards(realm.DragonPondCamera, dragon, essence.Node.WorldXY) : null;
    }
}
