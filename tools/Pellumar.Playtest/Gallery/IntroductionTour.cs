/*
 * Follows a new account up to a level 2 koi, waiting on the state of the pond's egg and fish so
 * that the pictures keep to the hatching itself and not to the clock.
 */
namespace Pellumar.Playtest;

/// <summary>What a new player sees first.</summary>
sealed class IntroductionTour : Tour
{
    protected override string Account => "new";

    protected override void Show()
    {
        Player.Run(7);
        Shot("parents");
        Player.RunUntil(() => PondClass.Obj.Egg is { HatchingAnimationCompleteFactor: > 0.8f }, 30);
        Shot("egg");
        Player.RunUntil(() => PondClass.Obj.Fish is not null, 10);
        Player.Run(0.2);
        Shot("hatching");
        Player.Reach("The koi did not grow", () => PondClass.Obj.Fish?.Level == 2);
        Player.Autoplay(2);
        Shot("level-up");
    }
}
