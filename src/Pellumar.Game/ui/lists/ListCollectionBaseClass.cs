namespace Pellumar.Game.Ui;

/// <summary>
/// The rows of a list, in order; a place may be an empty slot that a row fills later. In a column it also sizes itself
/// to the rows that hold data.
/// </summary>
public class ListCollectionBaseClass : EasyBehaviour
{
    const float RoomBelowRows = 20f;

    protected readonly List<ListItemBaseClass?> _itemList = [];

    bool _hasInit;
    float _screenHeight;

    // Set only for a vertical collection.
    StackLayout? _column;

    public int Count => _itemList.Count;
    public int NumItemsWithData => _itemList.Count(static item => item?.Data is not null);

    ScrollView? View => Node.Parent?.Get<ScrollView>();

    public virtual void Initialise()
    {
        if (_hasInit)
            return;
        _hasInit = true;
        _itemList.AddRange([.. Node.GetAllInChildren<ListItemBaseClass>(includeInactive: true).Except(_itemList)]);
        _column = Node.Get<StackLayout>() is { Axis: Axis.Vertical } column ? column : null;
        _screenHeight = Node.Rect.Height;
    }

    public void AddItem(ListItemBaseClass inItem, bool inScrollToBottom, bool inSetHeight, int? inNewListCount = null)
    {
        _itemList.Add(inItem);
        if (inItem.IsLive)
            inItem.FadeIn();
        if (_column is null)
            return;
        if (inSetHeight)
            AdjustHeight(inNewListCount);
        if (inScrollToBottom)
            ScrollToBottom();
    }

    /// <summary>Appends rows, or with nulls empty slots.</summary>
    public void AddList(IEnumerable<ListItemBaseClass?> inItems) => _itemList.AddRange(inItems);

    public void RemoveItem(ListItemBaseClass inItem) => _itemList.Remove(inItem);

    /// <summary>Rebuilds the row even when it already shows that record.</summary>
    public void ReplaceData(int inIndex, ListItemDataBaseClass? inData)
    {
        if (!Holds(inIndex) || _itemList[inIndex] is not { } item)
            return;
        item.Data = null;
        item.Data = inData;
    }

    public void ShowItem(int inIndex, bool inAdjustHeight)
    {
        if (!Holds(inIndex))
            return;
        _itemList[inIndex]?.FadeIn();
        if (inAdjustHeight)
            AdjustHeight();
    }

    /// <summary>Gives the row at that index a record and fades it in. In an empty slot or one past the last row, a new row is made.</summary>
    public void ShowAt(int inIndex, ListItemDataBaseClass inData, Func<Node> inMakeRow)
    {
        if (Holds(inIndex) && _itemList[inIndex] is not null)
        {
            ReplaceData(inIndex, inData);
            ShowItem(inIndex, true);
            return;
        }

        var row = inMakeRow().Get<ListItemBaseClass>()!;
        row.Node.SetParent(Node);
        row.Data = inData;
        if (!Holds(inIndex))
        {
            AddItem(row, false, true);
            return;
        }

        _itemList[inIndex] = row;
        ShowItem(inIndex, true);
    }

    /// <summary>Fades the rows in one after another.</summary>
    public virtual void ShowList(float inDelayTime)
    {
        for (int i = 0; i < Count; i++)
            StartRoutine(ShowItemAfterDelay(i, (i + 1) * inDelayTime));
    }

    public void HideListAndClearData()
    {
        for (int i = Count - 1; i >= 0; i--)
            _itemList[i]?.Conceal();
        ClearAllData();
    }

    public void ClearAllData()
    {
        for (int i = Count - 1; i >= 0; i--)
            _itemList[i]?.Data = null;
    }

    /// <summary>Destroys every row.</summary>
    public void RunTimeReset()
    {
        for (int i = Count - 1; i >= 0; i--)
            _itemList[i]?.Node.Destroy();
        _itemList.Clear();
    }

    /// <summary>Null also for an empty slot.</summary>
    public ListItemBaseClass? GetItem(int inIndex)
    {
        if (Holds(inIndex))
            return _itemList[inIndex];
        GameClass.HandleError(
            $"[ListCollectionBaseClss.GetItem()] Attempting to grab negative Index or it is out of range. Index={inIndex}, Count={Count}", true);
        return null;
    }

    public int GetIndex(ListItemBaseClass inItem) => _itemList.IndexOf(inItem);

    public void ScrollToBottom()
    {
        float hidden = Node.Rect.Height - (View?.Node.Rect.Height ?? _screenHeight);
        if (hidden > 0f)
            ScrollTo(new Vector2(0f, hidden));
    }

    public void ScrollToTop() => ScrollTo(Node.Rect.AnchoredPosition with { Y = 0f });

    public void SetHeightToNonScrollable()
    {
        if (_column is not null)
            Node.Rect.Height = 0f;
    }

    /// <summary>Makes room for so many rows like the first or, with no count, for the rows that hold data, which come first.</summary>
    public virtual void AdjustHeight(int? inNewListCount = null)
    {
        if (_column is null)
            return;

        float around = _column.Padding.Total.Y;
        float height = inNewListCount switch
        {
            null => around + _itemList.Take(NumItemsWithData).OfType<ListItemBaseClass>().Sum(item => RowHeight(item) + _column.Spacing),
            { } count when _itemList.FirstOrDefault() is { } first => around + count * (RowHeight(first) + _column.Spacing),
            _ => Node.Rect.Height,
        };
        Node.Rect.Height = height + RoomBelowRows;
    }

    protected virtual void DisabledHandler()
    {
        if (!Enabled)
            return;
        ClearAllData();
        if (_column is not null)
            ScrollToTop();
    }

    protected override void OnDisabled() => DisabledHandler();

    static float RowHeight(ListItemBaseClass item) => MathF.Max(item.Node.Get<LayoutElement>()?.MinHeight ?? 0f, item.Node.Rect.Height);

    bool Holds(int index) => index >= 0 && index < Count;

    void ScrollTo(Vector2 position)
    {
        View?.Stop();
        Node.Rect.AnchoredPosition = position;
    }

    /// <summary>Fades in the row at that index after so long, if by then there is one.</summary>
    protected IEnumerator<Wait> ShowItemAfterDelay(int inIndex, float inDelay)
    {
        yield return Wait.Seconds(inDelay);
        ShowItem(inIndex, false);
    }
}
