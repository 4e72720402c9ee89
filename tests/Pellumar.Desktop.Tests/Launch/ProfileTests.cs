/*
 * Checks that starting the game on a profile already in use fails with an English message and a
 * notice in the player's language, or in English for nl_NL.
 */
using Pellumar.Game.Shell;

namespace Pellumar.Desktop.Tests;

public class ProfileTests
{
    [Theory]
    [InlineData("es_ES", "Pellumar 2 ya está abierto.\nCambia a su ventana para seguir jugando.", "Vale")]
    [InlineData("nl_NL", "Pellumar 2 is already open.\nSwitch to its window to play on.", "Ok")]
    public void ASecondGameOnAProfileTellsThePlayerWhyInTheirLanguage(string locale, string text, string button)
    {
        using var folder = new ScratchFolder();
        // Holds the profile while the game tries to start, and is let go before the folder is
        // deleted.
        using var first = new Profile(folder.Path);

        var failure = Assert.Throws<StartFailure>(() => DesktopGame.Run(folder.Path, null, locale));
        Assert.Equal($"Pellumar 2 is already running with the profile {folder.Path}.", failure.Message);
        Assert.Equal(new StartNotice(text, button), failure.Notice);
    }
}
