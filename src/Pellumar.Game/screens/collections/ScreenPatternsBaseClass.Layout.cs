/*
 * Lays out the page shared by the pattern collections. Layout assigns every field declared here,
 * so it must have run before Initialise hooks up the tabs and the search field. The notice starts
 * hidden, and ShowEmptyText later switches it on and words it.
 */
namespace Pellumar.Game.Screens;

public abstract partial class ScreenPatternsBaseClass
{
    ListItemCategoryToggleGroup _categoryToggleGroup = null!;
    TextField _searchField = null!;
    ScrollView _view = null!;
    Node _emptyNotice = null!;
    Label _emptyListText = null!;

    protected Node Layout(Scenery scenery, Node counter, string emptyIcon)
    {
        var notice = Column(Row(Icon(emptyIcon, 160f)), Text(out _emptyListText, Theme.Heading with { Bold = false }));
        return Page(scenery,
            Header(counter),
            CategoryTabs(out _categoryToggleGroup, 4),
            Field(out _searchField, Loc.T("Pattern name", "IDS_PATTERN_SEARCH_HINT"), Theme.Touch).Named("SearchField")
                .With(Glyph("search", 22f, Theme.Mist).Pinned(Alignment.Right, -14f)),
            ScrollingList(out _, out _view),
            notice.Aligned(Alignment.Centre).Sized(Theme.ContentWidth, 300f).At(0f, -50f).Floating().Hidden().As(out _emptyNotice));
    }
}
