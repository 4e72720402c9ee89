namespace Pellumar.Game.Shell;

/// <summary>
/// What a game that does not open tells the player in a small window of the system's own, in the player's language.
/// There is no stage and no server yet, so the words come from the language file that comes with the game.
/// </summary>
public sealed record StartNotice(string Text, string Button)
{
    /// <summary>Another copy of the game already plays on this profile.</summary>
    /// <param name="game">The game's name, which every language keeps as it is.</param>
    public static StartNotice AlreadyOpen(DeviceLocale locale, string game)
    {
        string language = Loc.DetermineLanguage(locale.Text);
        var texts = language == Languages.English ? new Dictionary<string, string>() : Loc.ReadBuiltIn(language);
        return new StartNotice(
            Pick(texts, "IDS_ALREADY_OPEN", $"{game} is already open.\nSwitch to its window to play on.", game),
            Pick(texts, "IDS_OK", "Ok"));
    }

    // A game whose language file is damaged still says it, in English.
    static string Pick(IReadOnlyDictionary<string, string> texts, string id, string english, params string[] arguments) =>
        texts.ContainsKey(id) ? Loc.GrabTranslation(texts, id, arguments) : english;
}
