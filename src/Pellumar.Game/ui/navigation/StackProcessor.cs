namespace Pellumar.Game.Ui;

/// <summary>Rebuilds the screen stack from two-letter codes, bottom first, such as "mmshsp".</summary>
public static class StackProcessor
{
    public const string MAIN_MENU_KEY = "mm";

    // Pending: becomes typeof(...) once every panel exists.
    static readonly Dictionary<string, string> _acronymsToTypes = new()
    {
        [MAIN_MENU_KEY] = "ScreenMainMenuClass",
        ["po"] = "ScreenPondClass",
        ["ab"] = "ScreenTorvaneClass",
        ["ck"] = "ScreenCollectionPatternsClass",
        ["cr"] = "ScreenCreditsClass",
        ["el"] = "ScreenEggsClass",
        ["kl"] = "ScreenFishSlotsClass",
        ["in"] = "ScreenInboxClass",
        ["sb"] = "ScreenShopBoostsClass",
        ["sa"] = "ScreenShopAgilityBoostClass",
        ["ss"] = "ScreenShopSpeedBoostClass",
        ["sc"] = "ScreenShopChooseCollectorsPatternClass",
        ["sn"] = "ScreenShopChooseNormalPatternClass",
        ["sh"] = "ScreenShopClass",
        ["sp"] = "ScreenShopGetPearlsClass",
        ["nw"] = "ScreenNewsClass",
        ["se"] = "ScreenShopGetEssencesClass",
        ["sd"] = "ScreenShopDecorationClass",
        ["vp"] = "ScreenVaelPondClass",
        ["PP"] = "PopupGetPearlsClass",
        ["PD"] = "PopupDailyRewardsClass",
        ["PS"] = "PopupSupportClass",
        ["PE"] = "PopupGetEssenceClass",
    };

    static string? _screenStack;

    /// <summary>Ignored while an earlier string is still waiting.</summary>
    public static string? ScreenStack
    {
        set
        {
            if (string.IsNullOrEmpty(_screenStack))
                _screenStack = value;
        }
    }

    public static string? ProductIdOfInterest { get; set; }

    public static void TryProcessScreenStack()
    {
        string? codes = _screenStack;
        _screenStack = null;
        if (string.IsNullOrEmpty(codes) || GameController.Obj?.screenNavigator is not { } navigator)
            return;

        var entries = codes.Chunk(2).Where(code => code.Length == 2).Select(code => Lookup(new string(code))).ToArray();
        if (navigator.NumActivePopups > 0)
            navigator.CloseAllPopupsImmediate();
        if (entries.Length > 0 && !entries.Contains(null))
            Open(navigator, entries!);
    }

    static Type? Lookup(string code) => Panels.All.FirstOrDefault(type => type.Name == _acronymsToTypes.GetValueOrDefault(code));

    static void Open(ScreenNavigator navigator, Type[] entries)
    {
        navigator.ResetStackToScreen(Lookup(MAIN_MENU_KEY)!);
        if (entries.LastOrDefault(type => type.IsSubclassOf(typeof(PopupBaseClass))) is { } popup)
            navigator.GetPopup(popup).Show();
        else if (navigator.activeScreen?.GetType() != entries[^1])
            navigator.PushImmediate(entries[^1]);
        navigator.RewriteStack(entries);
    }
}
