namespace Pellumar.Game.Foundation;

/// <summary>
/// Lets one process run several games in turn. A class with static state registers, from its static
/// constructor, how to forget that state; every game starts by forgetting it all.
/// </summary>
public static class GameStatics
{
    static Action? _forget;

    public static void OnReset(Action forget) => _forget += forget;

    public static void Reset() => _forget?.Invoke();
}
