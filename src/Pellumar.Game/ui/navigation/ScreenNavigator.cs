/*
 * Shows screens and popups through one list whose last entry is the active panel. Push and
 * PushImmediate find a panel by type and hand it to PushScreen, while Pop and Remove both end in
 * RemoveInternal. With a panel already on top, both routes start a transition first and then edit
 * the list, so the list describes the new state while the animation still runs, unless the
 * immediate flag completes it at once. ResetStackToScreen rebuilds the list and the display,
 * whereas RewriteStack swaps only the list.
 */
using Mode = Pellumar.Game.Ui.ScreenPanelBaseClass.Mode;

namespace Pellumar.Game.Ui;

/// <summary>Keeps one of every screen and popup, and shows them through a single stack.</summary>
public sealed partial class ScreenNavigator : Component
{
    readonly List<ScreenPanelBaseClass> _screenStack = [];

    public ScreenPanelBaseClass? activeScreen => _screenStack.Count > 0 ? _screenStack[^1] : null;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<ScreenPanelBaseClass> Stack => _screenStack;

    /// <summary>
    /// Counted over the lookup and not the stack, so an active popup counts even when it is not
    /// stacked.
    /// </summary>
    public int NumActivePopups
    {
        get
        {
            int count = 0;
            foreach (var panel in ScreenLookup.Values)
                count += panel is PopupBaseClass { Node.Active: true } ? 1 : 0;
            return count;
        }
    }

    /// <summary>
    /// Null below two entries, which is how RemoveInternal refuses to take away the last panel.
    /// </summary>
    ScreenPanelBaseClass? PanelUnderTop => _screenStack.Count >= 2 ? _screenStack[^2] : null;

    public void Push<T>() where T : ScreenPanelBaseClass => Push(typeof(T));

    public void Push(Type inType)
    {
        AnalyticsLogClass.LogScreen(inType.Name);
        PushScreen(Find(inType, "Push() Invalid Screen name" + inType.Name), false);
    }

    public void PushImmediate<T>() where T : ScreenPanelBaseClass => PushImmediate(typeof(T));

    public void PushImmediate(Type inType) => PushScreen(Find(inType, "Push() Invalid Screen name" + inType.Name), true);

    public void PushScreen(ScreenPanelBaseClass inPanel, bool isImmediate = false)
    {
        Common.OutputAppendText($"PushScreen {inPanel.Node.Name}", Common.LOG_GAME_START);
        // With nothing to move away from there is no transition, so position, alpha and activation
        // are set by hand.
        if (activeScreen is not { } top)
        {
            _screenStack.Add(inPanel);
            inPanel.Position = 0f;
            SetPopupAlpha(inPanel, 1f);
            inPanel.SetActive(true, Mode.Add);
            return;
        }

        // A transition from a panel to itself would end by hiding it.
        if (top == inPanel)
        {
            // The top can be stacked yet hidden, as RewriteStack edits only the list. The entry is
            // taken off and pushed again: [A, B] with B hidden becomes [A], then A gives way to B
            // at once. Each round shortens the list, so the recursion ends.
            if (!inPanel.Node.Active)
            {
                _screenStack.RemoveAt(_screenStack.Count - 1);
                PushScreen(inPanel, true);
            }
            return;
        }

        // During this call activeScreen is still the old top. An immediate transition is completed
        // only after the new panel has been added, so that completion finds it on top.
        StartTransition(top, inPanel, Direction.In, isImmediate);
        _screenStack.Add(inPanel);
        if (isImmediate)
            CompleteTransition();
    }

    public bool Pop(ScreenPanelBaseClass inPanel, bool isImmediate = false) => RemoveInternal(inPanel, isImmediate);

    public bool Remove(ScreenPanelBaseClass inPanel) => RemoveInternal(inPanel, true);

    /// <summary>
    /// False means that the panel was not taken off: with one entry or none, the call changes
    /// nothing. Removing the top uncovers the panel beneath; a deeper panel is hidden and dropped
    /// without animation.
    /// </summary>
    public bool RemoveInternal(ScreenPanelBaseClass inPanel, bool isImmediate)
    {
        Common.OutputAppendText($"RemoveInternal {inPanel.Node.Name}", Common.LOG_GAME_START);
        if (PanelUnderTop is not { } beneath)
            return false;

        if (inPanel == activeScreen)
        {
            StartTransition(inPanel, beneath, Direction.Out, isImmediate);
            // RemoveTopmost works by panel and not by position, so the top must still be the same
            // one here, or an entry from the middle could go.
            if (inPanel != activeScreen)
                GameClass.HandleError("StartTransition has changed the stack. This should not happen", true);
            RemoveTopmost(inPanel);
            if (isImmediate)
                CompleteTransition();
            return true;
        }

        // During a transition the panel under the top may still be moving, so it is left alone and
        // the caller gets false.
        if (inPanel == beneath && IsInTransition)
            return false;
        inPanel.SetActive(false, Mode.Remove);
        return RemoveTopmost(inPanel);
    }

    public void ResetStackToScreen<T>() where T : ScreenPanelBaseClass => ResetStackToScreen(typeof(T));

    public void ResetStackToScreen(Type inType)
    {
        // The panel is looked up before anything changes, and the running transition is finished
        // before panels are hidden under it. Panels that are active but not stacked are hidden
        // too. Clearing the list sends PushScreen down its empty-stack branch.
        var panel = Find(inType, "ResetStackToScreen() Invalid Screen name");
        CompleteTransition();
        foreach (var shown in ScreenLookup.Values.Where(candidate => candidate.Node.Active))
            shown.SetActive(false, Mode.Remove);
        _screenStack.Clear();
        PushScreen(panel, true);
    }

    /// <summary>Replaces the stack, bottom first, without changing what is shown.</summary>
    public void RewriteStack(params Type[] inTypes)
    {
        // Every type is resolved before the clear, so a lookup that throws leaves the old stack in
        // place.
        var panels = Array.ConvertAll(inTypes, type => Find(type, "ResetStackToScreen() Invalid Screen type: " + type.Name));
        _screenStack.Clear();
        _screenStack.AddRange(panels);
    }

    public bool DoesStackMatchExactly(params Type[] inTypes) => _screenStack.Select(panel => panel.GetType()).SequenceEqual(inTypes);

    public bool IsInStack(ScreenPanelBaseClass inPanel) => _screenStack.Contains(inPanel);

    public bool CheckPreviousScreenType(Type inType) => PanelUnderTop?.GetType() == inType;

    public bool CanPopToPond() => PanelUnderTop is ScreenPondClass;

    /// <summary>
    /// Edits the list without activating the panel. With three entries it goes in at index 2, below
    /// the top; in an empty stack it lands at index 0 and becomes the top itself.
    /// </summary>
    public void InsertScreenUnderTopmost(ScreenPanelBaseClass inPanel) => _screenStack.Insert(Math.Max(0, _screenStack.Count - 1), inPanel);

    public void HideAllPopups()
    {
        foreach (var popup in LivePopups())
            popup.StartHide();
    }

    public void CloseAllPopupsImmediate()
    {
        foreach (var popup in LivePopups())
            RemoveInternal(popup, true);
    }

    public void ProcessAndroidBackButtonPress()
    {
        if (activeScreen is not { } top)
            return;

        if (!top.Node.Name.Contains("MainMenu"))
        {
            top.BackButtonTriggeredHandler();
            return;
        }

        AlertManager.ShowAlertYesNo(
            Loc.T("Do you want to exit Pellumar 2?", "IDS_QUIT_GAME_MESSAGE", "Pellumar 2"),
            Loc.T("Quit Game?", "IDS_QUIT_GAME_TITLE"),
            AlertClass.Type.ALERT_WARNING,
            QuitGameAlertCloseHandler);
    }

    public static void ShowNoInternetReachabilityAlert(Action? inOkHandler = null) => AlertManager.ShowAlertOk(
        Loc.T("Cannot connect to game server. Please check your internet connection and retry.", "IDS_GAMESTART_CONNECT_SERVER"),
        Loc.T("Connection failed", "IDS_CONNECTION_FAILED"),
        AlertClass.Type.ALERT_INFO,
        inOkHandler);

    static void QuitGameAlertCloseHandler() => Stage.Service<AppLifecycle>().Quit();

    /// <summary>
    /// The query is lazy, so IsLive is read just before each popup's turn, and one that an earlier
    /// step has closed is skipped.
    /// </summary>
    IEnumerable<PopupBaseClass> LivePopups() => ScreenLookup.Values.OfType<PopupBaseClass>().Where(popup => popup.IsLive);

    // A panel can be stacked twice; the entry nearest the top is the one that leaves.
    bool RemoveTopmost(ScreenPanelBaseClass panel)
    {
        int index = _screenStack.LastIndexOf(panel);
        if (index >= 0)
            _screenStack.RemoveAt(index);
        return index >= 0;
    }
}
