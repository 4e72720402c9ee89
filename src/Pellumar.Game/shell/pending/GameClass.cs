/*
 * Supplies the button sound names and passes error messages to the log.
 */
namespace Pellumar.Game.Shell;

// Pending: the whole class.
public sealed partial class GameClass
{
    /// <summary>
    /// Range(1, 6) gives Vael_UI_Button_1 to Vael_UI_Button_6.
    /// </summary>
    public static readonly string[] ButtonSounds = [.. Enumerable.Range(1, 6).Select(number => $"Vael_UI_Button_{number}")];

    public static void HandleError(string inMessage, bool inSilent = false) => Log.Error(inMessage);
}
