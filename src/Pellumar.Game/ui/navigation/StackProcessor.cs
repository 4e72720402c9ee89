/*
 * Keeps a string of screen codes until TryProcessScreenStack turns it into a stack. That call uses
 * up the string whatever the outcome. Open then resets to the main menu, brings up one popup or
 * the last screen named, and finally rewrites the list, so the entries between are stacked without
 * being shown.
 */
namespace Pellumar.Game.Ui;

/// <summary>Rebuilds the screen stack from two-letter codes, bottom first, such as "mmshsp".</summary>
public static class StackProcessor
{
    public const string MAIN_MENU_KEY = "mm";

    /// <summary>
    /// Lookup is case-sensitive: screens have lower-case keys and popups capitals.
    /// </summary>
    static readonly Dictionary<string, Type> _acronymsToTypes = new()
    {
        [MAIN_MENU_KEY] = typeof(ScreenMainMenuClass),
        ["po"] = typeof(ScreenPondClass),
        ["ab"] = typeof(ScreenTorvaneClass),
        ["ck"] = typeof(ScreenCollectionPatternsClass),
        ["cr"] = typeof(ScreenCreditsClass),
        ["el"] = typeof(ScreenEggsClass),
        ["kl"] = typeof(ScreenFishSlotsClass),
        ["in"] = typeof(ScreenInboxClass),
        ["sb"] = typeof(ScreenShopBoostsClass),
        ["sa"] = typeof(ScreenShopAgilityBoostClass),
        ["ss"] = typeof(ScreenShopSpeedBoostClass),
        ["sc"] = typeof(ScreenShopChooseCollectorsPatternClass),
        ["sn"] = typeof(ScreenShopChooseNormalPatternClass),
        ["sh"] = typeof(ScreenShopClass),
        ["sp"] = typeof(ScreenShopGetPearlsClass),
        ["nw"] = typeof(ScreenNewsClass),
        ["se"] = typeof(ScreenShopGetEssencesClass),
        ["sd"] = typeof(ScreenShopDecorationClass),
        ["vp"] = typeof(ScreenVaelPondClass),
        ["PP"] = typeof(PopupGetPearlsClass),
        ["PD"] = typeof(PopupDailyRewardsClass),
        ["PS"] = typeof(PopupSupportClass),
        ["PE"] = typeof(PopupGetEssenceClass),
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

        // "mmshsp" gives main menu, shop and pearl shop. A single letter left at the end is
        // dropped, while an unknown code becomes null and makes the test below reject the whole
        // string. Open popups are closed in either case.
        var entries = codes.Chunk(2).Where(code => code.Length == 2).Select(code => _acronymsToTypes.GetValueOrDefault(new string(code))).ToArray();
        if (navigator.NumActivePopups > 0)
            navigator.CloseAllPopupsImmediate();
        if (entries.Length > 0 && !entries.Contains(null))
            Open(navigator, entries!);
    }

    static void Open(ScreenNavigator navigator, Type[] entries)
    {
        navigator.ResetStackToScreen<ScreenMainMenuClass>();
        if (entries.LastOrDefault(type => type.IsSubclassOf(typeof(PopupBaseClass))) is { } popup)
        {
            // A popup that refuses to show, such as the daily rewards without their data, would stand hidden on
            // the stack and take the back key; the codes then open as though it had not been named.
            var shown = navigator.GetPopup(popup);
            shown.Show();
            if (!navigator.IsInStack(shown))
            {
                // Each entry of that type is dropped, so every retry has fewer entries and the
                // recursion ends. "mmPD" without its popup becomes "mm"; if nothing is left, the
                // main menu from the reset stays.
                var rest = Array.FindAll(entries, type => type != popup);
                if (rest.Length > 0)
                    Open(navigator, rest);
                return;
            }
        }
        else if (navigator.activeScreen?.GetType() != entries[^1])
            navigator.PushImmediate(entries[^1]);
        // Comes last because the reset and the pushes above edit the same list. Going back then
        // uncovers the entries named in the codes.
        navigator.RewriteStack(entries);
    }
}
