namespace Pellumar.Game.Shell;

// Pending: the loading scene and the initialiser.
public static class PellumarGame
{
    public static void Start(Stage stage) => GameStatics.Reset();
}
