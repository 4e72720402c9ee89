/*
 * Awakens a koi and follows its run through gathering, a star, the edge, the constellation,
 * sharing and the results. The steps share that one run, so their order matters: Escape calls off
 * the leaving before play goes on, and the edge is visited before AutoplayRealm.
 */
namespace Pellumar.Playtest;

/// <summary>A whole run in the realm, from the scattering to the results.</summary>
sealed class RealmTour : Tour
{
    protected override string Account => "veteran";

    protected override void Show()
    {
        Player.Awaken(new KoiLook(0, 0, 0));
        Shot("scatter");
        Play("""
            wait 3
            shot start
            autoplay-to-essence 3
            autoplay 1.5
            shot gathering
            tap "back"
            wait 1
            shot leaving
            key Escape
            """);
        // Asks for up to 20 active essences and takes seven or fewer as the sign that a star was
        // lit.
        Player.Reach("No star was lit", () => Essence.GetNearestActiveEssences(Vector2.Zero, 20).Count <= 7);
        Player.Run(0.6);
        Shot("star");

        VisitEdge();
        Player.AutoplayRealm();
        Strip("zoom-out", 8, DragonPondClass.ZoomOutSeconds - 0.2);
        Play("""
            wait 2
            shot constellation
            tap "ShareButton"
            wait 1
            """);
        SaveSharedPicture("shared");
        Play("""
            key Escape
            tap "ContinueButton"
            wait 3.3
            shot results
            """);
    }

    void VisitEdge()
    {
        var realm = DragonPondClass.Obj!;
        // Aims the way the camera already lies from the centre, at twice the move limit, so that
        // the swim there carries the camera past the limit.
        var outward = Vector2.Normalize(realm.DragonPondCameraTarget) * 2f * DragonPondClass.WorldMoveLimit;
        realm.TryShowClickTapElseHide(outward.X, outward.Y);
        Player.RunUntil(() => realm.DragonPondCameraTarget.Length() > DragonPondClass.WorldMoveLimit, 30);
        Player.Run(0.8);
        Shot("edge");
    }
}
