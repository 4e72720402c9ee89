namespace Pellumar.Playtest;

/// <summary>The few places where the workbench reaches into the game instead of playing it.</summary>
static class GameProbe
{
    public static bool HasStarted => GameClass.Obj is { IsPondCreated: true } && ScreenLoadingClass.Obj is null;

    public static void Start(Player player)
    {
        // Left to itself the game draws an id that no seed repeats.
        if (player.Server is not null && !player.Store.Has(PlatformInterfaceClass.IdKey))
            player.Store.SetText(PlatformInterfaceClass.IdKey, player.Stage.Random.GetHexString(22));

        PellumarGame.Start(player.Stage);
    }

    [Step("until-started", "Plays until the loading screen has given way to the game, and claims the day's prize if one shows.")]
    public static void UntilStarted(this Player player)
    {
        player.UntilLoaded();
        var navigator = GameController.Obj.screenNavigator;
        if (navigator.activeScreen is not PopupDailyRewardsClass)
            return;

        player.Tap("ClaimButton");
        player.Tap("ContinueButton");
        player.RunUntil(() => !navigator.IsInTransition);
    }

    [Step("until-loaded", "The same, but leaves the day's prize on screen.")]
    public static void UntilLoaded(this Player player)
    {
        if (!player.RunUntil(() => HasStarted, 120))
            throw new StepFailure($"The game did not start. On screen: {player.VisibleText()}");
    }
}
