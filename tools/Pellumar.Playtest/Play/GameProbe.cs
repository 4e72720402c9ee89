namespace Pellumar.Playtest;

/// <summary>The few places where the workbench reaches into the game instead of playing it.</summary>
static class GameProbe
{
    // Pending: GameClass's own word on whether the start-up has finished.
    public static bool HasStarted => Stage.Current.Scenes.Any(scene => scene.Name == "main") && Stage.Current.Scenes.All(scene => scene.Name != "loadingScreen");

    public static void Start(Player player)
    {
        // Pending: the server's prepared accounts.
        if (player.Options.Account is not (null or "new"))
            throw new StepFailure($"There is no prepared account \"{player.Options.Account}\" yet.");
        PellumarGame.Start(player.Stage);
    }

    [Step("until-started", "Plays until the loading screen has given way to the game.")]
    public static void UntilStarted(this Player player)
    {
        if (!player.RunUntil(() => HasStarted, 120))
            throw new StepFailure($"The game did not start. On screen: {player.VisibleText()}");
    }
}
