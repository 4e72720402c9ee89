/*
 * Steps and a short cut for the dragon's realm. The steps wait through Reach, so the autopilot
 * steers the dragon meanwhile, and a wait that takes too long ends in StepFailure.
 */
namespace Pellumar.Playtest;

static class RealmSteps
{
    /// <summary>
    /// While there is no realm, the comparison with null is false and the wait goes on.
    /// </summary>
    [Step("autoplay-to-essence", "Steers the dragon by taps until so many essences have reached the counter.")]
    public static void AutoplayToEssence(this Player player, int count) =>
        player.Reach($"{count} essences were not gathered", () => DragonPondClass.Obj?.NumCollectedEssences >= count);

    /// <summary>
    /// Zero gathered of zero would count as all, so the total must be above zero.
    /// </summary>
    [Step("autoplay-realm", "The same, until all of them have.")]
    public static void AutoplayRealm(this Player player, double seconds = 300) => player.Reach(
        "The essences were not all gathered",
        () => DragonPondClass.Obj is { NumTotalEssences: > 0 } realm && realm.NumCollectedEssences == realm.NumTotalEssences,
        seconds);

    /// <summary>Awakens any dragon, from any screen, and plays until the essences start to scatter.</summary>
    public static void Awaken(this Player player, KoiLook look)
    {
        GameController.GetScreen<ScreenDragonPondClass>().PlayAwakenDragonCutscene(look.Pattern, look.Base, look.Spot);
        player.Run(CutsceneDragonAwakenClass.Seconds);
    }
}
