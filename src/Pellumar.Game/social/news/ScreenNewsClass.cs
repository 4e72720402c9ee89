/*
 * Fetches the news page in the player's language and lists the entries that NewsPage finds valid
 * at the server's time. RefreshListItems starts a download only when no entries are held and none
 * is under way, then shows what it has. Success stores the entries and redraws a live screen;
 * failure raises an alert only if this screen is active. A page without valid entries is asked for
 * again at the next refresh.
 */
namespace Pellumar.Game.Social;

/// <summary>The server's news, fetched once a run.</summary>
public sealed class ScreenNewsClass : ScreenPanelListClass
{
    List<ListItemDataNewsClass> _dataList = [];
    bool _isLoadingURL;

    public override void Initialise()
    {
        _headerTitle = Loc.T("News", "IDS_NEWS_HEADER");
        base.Initialise();
    }

    protected override Node Build() => Page(Header(), ScrollingList(out _, out _));

    protected override IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        if (!_isLoadingURL && _dataList.Count == 0)
            Download();
        ShowRows();
        yield return Wait.Frame;
    }

    void Download()
    {
        _isLoadingURL = true;
        var loader = URLLoader.Make($"{ServerInterfaceClass.RootURL}news/News_{Loc.Language}.php", 3, 5f, 15f);
        // Both handlers are attached before Load, so neither outcome can be missed.
        loader.LoadSucceededEvent += UrlLoadSucceededHandler;
        loader.LoadFailedEvent += UrlFailedToLoadHandler;
        loader.Load();
    }

    void UrlLoadSucceededHandler(object? sender, EventArgs args)
    {
        // Both handlers clear this first, since a flag left set would block later downloads.
        _isLoadingURL = false;
        if (sender is not URLLoader { www: { } reply })
            return;

        _dataList = NewsPage.Read(reply.Text, GameClass.Obj.ServerTimeNow);
        // Entries that arrive while the screen isn't live are kept, and the next refresh shows
        // them.
        if (IsLive)
            ShowRows();
    }

    void UrlFailedToLoadHandler(object? sender, EventArgs args)
    {
        _isLoadingURL = false;
        if (Navigator.activeScreen == this)
            GameClass.ShowNoConnectionAlert(Loc.T("Connection failed", "IDS_CONNECTION_FAILED"), BackToPreviousScreen);
    }

    void ShowRows()
    {
        // Adds only the missing rows: five entries and three rows make two new ones.
        while (ListCollection.Count < _dataList.Count)
        {
            var row = ListCollection.Node.AddChild(TemplateInstantiator.Obj.MakeListItemNewsItem());
            ListCollection.AddItem(row.Get<ListItemNewsItemClass>()!, false, false);
        }

        for (int i = _dataList.Count - 1; i >= 0; i--)
        {
            ListCollection.ReplaceData(i, _dataList[i]);
            ListCollection.ShowItem(i, false);
        }
        ListCollection.AdjustHeight();
    }

    void BackToPreviousScreen() => Navigator.Pop(this);
}
