/*
 * Builds the realm's cameras, holders and effects and joins them into one node tree. The field
 * initialisers make the pieces, the constructor hangs the space and warp cameras under the realm
 * camera, and Spawn puts everything under a hidden node on the stage.
 */
namespace Pellumar.Game.Dragons;

public sealed partial class DragonPondClass
{
    readonly Camera _dragonPondCamera = new() { Sees = Layers.Default | Layers.Constellation };
    readonly Camera _spaceCamera = new() { Sees = Layers.Space };
    readonly SpaceGradient _spaceGradient = SpaceGradient.Make();
    readonly SpaceDistortionField _spaceDistortionField = SpaceDistortionField.Make();
    readonly PondBoundaryClass _pondBoundary = DragonPondBoundaryClass.MakeEdge();
    readonly Node _starsHolder = StarsManagerClass.MakeHolder();
    readonly Node _interstellarLinesHolder = new("Constellation") { Z = 40f };
    readonly Node _essenceHolder = new("Essences") { Z = 20f };
    readonly Node _dragonHolder = new("Dragon") { Z = 10f };
    readonly SpaceDistortionEffect _spaceDistortionImageEffect;
    readonly Animator _essenceCounterTargetImage;

    DragonPondClass(Animator counterIcon)
    {
        _essenceCounterTargetImage = counterIcon;
        var warpCamera = new Camera();
        // The effect is given all three cameras, so the warp camera has to be made first.
        _spaceDistortionImageEffect = new SpaceDistortionEffect(_dragonPondCamera, _spaceCamera, warpCamera);
        // As children, the other two cameras move with the realm camera, until StartZoomOut hangs
        // the space camera on the realm's own node.
        new Node("RealmCamera").With(_dragonPondCamera).With(
            new Node("SpaceCamera").With(_spaceCamera).With(_spaceDistortionImageEffect),
            new Node("WarpCamera").With(warpCamera));
    }

    /// <summary>Puts the realm on the stage, hidden. Gathered essences fly to <paramref name="counterIcon"/>.</summary>
    public static DragonPondClass Spawn(Animator counterIcon)
    {
        // Spawning leaves Obj unset: Initialise sets it on the first call of SetPondActive.
        var realm = new DragonPondClass(counterIcon);
        Stage.Spawn(new Node("Realm").Hidden().With(realm).With(
            realm._dragonPondCamera.Node,
            realm._spaceGradient.Node,
            FarStars.Make(realm._spaceCamera),
            realm._starsHolder,
            realm._spaceDistortionField.Node,
            realm._interstellarLinesHolder,
            realm._essenceHolder,
            realm._dragonHolder,
            realm._pondBoundary.Node,
            realm.DragonClickTap.Node));
        return realm;
    }
}
