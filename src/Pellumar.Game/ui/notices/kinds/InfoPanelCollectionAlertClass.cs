/*
 * Reports a change in a pattern's collection, worded by the type it was given, and on a click
 * opens the colours screen for that pattern.
 */
namespace Pellumar.Game.Ui;

/// <summary>News of one pattern's collection. Each event gets a notice of its own.</summary>
public sealed class InfoPanelCollectionAlertClass : InfoPanelClass
{
    const int LastCommonSpot = 3;

    int _type;

    public int PatternIndex { get; private set; }
    public bool Rare { get; private set; }

    protected override Sprite? PanelIconTexture => IconSprite("panelIconCollectionAlert");
    protected override string PanelTitleText => Loc.T("Collection", "IDS_INFO_PANEL_COLLECTION_UPDATE");

    protected override string PanelDescriptionText => _type switch
    {
        1 => Loc.T("started.", "IDS_INFO_PANEL_FIRST_FOR_PATTERN_COMMON"),
        2 => Loc.T("started.", "IDS_INFO_PANEL_FIRST_FOR_PATTERN_RARE"),
        3 => Loc.T("complete!", "IDS_INFO_PANEL_PATTERN_COMMON_COMPLETE"),
        4 => Loc.T("complete!", "IDS_INFO_PANEL_PATTERN_RARE_COMPLETE"),
        5 => Loc.T("updated. Tap here.", "IDS_INFO_PANEL_INTRODUCING_COLLECTIONS_MSG"),
        _ => Loc.T("Go to your collection", "IDS_INFO_PANEL_COLLECTION_GOTO"),
    };

    /// <summary>
    /// Use this overload rather than the plain one: the fields are filled before the base
    /// Initialise runs, because the description depends on them. Spot 3 still counts as common,
    /// spot 4 as rare.
    /// </summary>
    public void Initialise(int inType, int inPattern, int inSpot, int inBase)
    {
        (_type, PatternIndex, Rare) = (inType, inPattern, inSpot > LastCommonSpot);
        Initialise();
    }

    public override void TriggerInfoPanel()
    {
        StartFadingOut(0f);
        // An index beyond the collection yields a mask of 0 instead of an exception, and the
        // screen opens with that.
        uint mask = GameClass.Obj.GameData.FishCollection.ElementAtOrDefault(PatternIndex);
        var screen = Navigator.GetScreen<ScreenCollectionColoursClass>();
        screen.SetContext(new ListItemDataPatternClass(PatternIndex, mask, Rare, true));
        Navigator.PushScreen(screen);
    }
}
