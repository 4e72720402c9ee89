/*
 * Keeps the list of notices and decides when each may move. Raising a notice leads to
 * InitialisePanelHandler, which appends it and starts a chain if none is running; the panels then
 * report back through static events on InfoPanelClass, which set _buttonState, the pulse and what
 * can be clicked. InfoPanelClass.IsProcessing is shared by the whole stack and marks a running
 * chain, during which some removals are put off. Initialise must run first, as it sets Obj and
 * subscribes to the events.
 */
using PanelState = Pellumar.Game.Ui.InfoPanelClass.PanelState;
using TransitionState = Pellumar.Game.Ui.InfoPanelClass.TransitionState;

namespace Pellumar.Game.Ui;

/// <summary>Owns the pond's stack of notices. It sits on the info button, which extends and minimises the stack.</summary>
public sealed partial class InfoPanelControllerClass(Node inInfoPanelHolder) : EasyBehaviour
{
    /// <summary>
    /// In order of arrival: new panels join at the end, extending starts at the first and
    /// minimising at the last.
    /// </summary>
    readonly LinkedList<InfoPanelClass> _infoPanelList = [];
    PanelControllerState _buttonState;
    /// <summary>
    /// True when a notice has arrived with the stack in and the player has not opened it since; it
    /// keeps the button pulsing.
    /// </summary>
    bool _hasNewInfoPanels;

    static InfoPanelControllerClass() => GameStatics.OnReset(() => Obj = null);

    public enum PanelControllerState { Minimised, Minimising, Extended, Extending }

    /// <summary>Null until the pond screen exists; notices raised before that are dropped.</summary>
    public static InfoPanelControllerClass? Obj { get; private set; }

    public Node InfoPanelHolder => inInfoPanelHolder;

    public bool UiVisible
    {
        // The holder is the button's sibling, not its child, so both have to be switched.
        set => Node.Active = InfoPanelHolder.Active = value;
    }

    bool IsStackOut => _buttonState is PanelControllerState.Extended or PanelControllerState.Extending;

    /// <summary>Raises a notice that stays <paramref name="inDelay"/> seconds, or announces the one of that kind again.</summary>
    public static InfoPanelClass? InitialiseUniqueInfoPanel(Type inClass, float inDelay = InfoPanelClass.HIDE_DELAY)
    {
        if (Obj is null)
            return null;

        Trace("InitialiseUniqueInfoPanel: " + inClass.Name);
        // One of this kind already in the list is refreshed instead, and keeps its own delay:
        // inDelay counts for a new panel alone.
        if (GetFirstInfoPanelOfType(inClass) is { } existing)
        {
            existing.TryRefresh();
            return existing;
        }

        if (!inClass.IsSubclassOf(typeof(InfoPanelClass)) || !inClass.IsSealed)
            throw new ArgumentException("InfoPanel type not found!");
        var panel = TemplateInstantiator.Obj.MakeInfoPanel().Add((InfoPanelClass)Activator.CreateInstance(inClass)!);
        panel.Initialise();
        panel.SecondsToStartMinimiseAfterFadeIn = inDelay;
        return panel;
    }

    /// <summary>A bare notice of a kind that may stack up, for the caller to initialise. Null while there is no stack.</summary>
    public static T? MakeInfoPanel<T>() where T : InfoPanelClass, new() => Obj is null ? null : TemplateInstantiator.Obj.MakeInfoPanel().Add<T>();

    /// <summary>
    /// Compares exact types, so asking for a base class finds none of its subclasses.
    /// </summary>
    public static InfoPanelClass? GetFirstInfoPanelOfType(Type inClass) => Obj?._infoPanelList.FirstOrDefault(panel => panel.GetType() == inClass);

    public static void RemoveUniqueInfoPanel(Type inClass)
    {
        if (GetFirstInfoPanelOfType(inClass) is { } panel)
            Obj!.RemoveInfoPanel(panel);
    }

    public void Initialise()
    {
        Obj = this;
        _buttonState = PanelControllerState.Minimised;
        InitialiseButton();
        GameClass.Obj.GameData.EVENT_EGG_READY += EggReadyHandler;

        InfoPanelClass.OnInitialiseEvent += (panel, _) => InitialisePanelHandler((InfoPanelClass)panel!);
        InfoPanelClass.CollapsingAfterFadeOutEvent += CollapseAfterFadeOutHandler;
        InfoPanelClass.OnStartExtendHandler += PulseButtonOnPanelExtend;
        InfoPanelClass.OnCompleteMinimiseEvent += PulseButtonOnPanelMinimised;
        InfoPanelClass.OnCompleteCollapseEvent += (_, _) => EnableAllExtendedInfoPanelsInteractivity();
        InfoPanelClass.OnCompleteLastMinimiseEvent += OnLastMinimiseHandler;
        InfoPanelClass.OnCompleteLastExtendEvent += OnLastExtendHandler;
        InfoPanelClass.OnCompleteLastFadeOutEvent += OnLastFadeOutHandler;
        InfoPanelClass.IsProcessingChangedEvent += (_, _) => UpdateInfoPanelButtonHandler();
    }

    /// <summary>
    /// Returns a new list, so callers may remove panels from the stack while they walk it.
    /// </summary>
    public List<InfoPanelClass> GetAllInfoPanelsOfType(Type inClass) => [.. _infoPanelList.Where(panel => panel.GetType() == inClass)];

    /// <summary>
    /// The way out depends on where the panel is. Minimised or waiting, it is destroyed at once; in
    /// a hidden stack it is destroyed and the others are tidied; at rest in view it fades out;
    /// caught in a running chain it is marked, and CheckPendingRemovePanels comes back for it. One
    /// that is already fading out during a chain is left to finish.
    /// </summary>
    public void RemoveInfoPanel(InfoPanelClass inInfoPanel)
    {
        var state = inInfoPanel.CurrentTransitionState;
        if (state is TransitionState.Minimised or TransitionState.WaitingToFadeIn)
            DestroyInfoPanel(inInfoPanel);
        else if (!inInfoPanel.Node.IsActiveInHierarchy)
        {
            // Has to be read before the panel is destroyed, since it decides below whether the
            // chain lost its carrier.
            bool carried = inInfoPanel.IsMoving;
            DestroyInfoPanel(inInfoPanel);

            // The stack is put back at rest only when its chain might now never end: this notice held the chain's next
            // steps, or none is left on its way to take them. Otherwise the others stay where they are, and those on
            // their way go on when the stack is shown again.
            if (InfoPanelClass.IsProcessing && (carried || !_infoPanelList.Any(static panel => panel.IsMoving)))
                ResetAndClearFishSpecificPanels(false);
            else if (!InfoPanelClass.IsProcessing)
                CloseGapOutOfSight();
        }
        else if (state == TransitionState.Extended && _buttonState != PanelControllerState.Minimising)
            inInfoPanel.StartFadingOut(0f); // Not while all slide away: that chain would stop at the gap.
        else if (InfoPanelClass.IsProcessing && state != TransitionState.FadingOut)
            inInfoPanel.CurrentPanelState = PanelState.PendingRemoval;
    }

    public void RemoveAllInfoPanelOfType(Type inClass)
    {
        foreach (var panel in Enumerable.Reverse(GetAllInfoPanelsOfType(inClass)))
            RemoveInfoPanel(panel);
    }

    public void DestroyInfoPanel(InfoPanelClass? inInfoPanel)
    {
        if (inInfoPanel is null)
        {
            GameClass.HandleError("DestroyInfoPanel trying to destroy null InfoPanel.", true);
            return;
        }

        // The list is not shortened here. The panel holds its own ListNode, and the count below is
        // read after its DestroyInfoPanel has run.
        inInfoPanel.DestroyInfoPanel();
        if (_infoPanelList.Count > 0)
            return;
        UpdateInfoPanelButtonHandler();
        // With the state left at Extended, the next notice would join as Minimised instead of
        // waiting to fade in as a new one.
        _buttonState = PanelControllerState.Minimised;
    }

    /// <summary>Puts the stack back at rest when play resumes, then shows the notices that the player has not seen yet.</summary>
    public void ResetAndClearFishSpecificPanels(bool inClearFishSpecific)
    {
        InfoPanelClass.IsCollapsing = _hasNewInfoPanels = false;
        _buttonState = PanelControllerState.Minimised;
        ResetButtonPulsing();
        // Reverse copies the list before the first step, so destroying panels inside the loop does
        // not break the walk.
        foreach (var panel in _infoPanelList.Reverse())
        {
            if (inClearFishSpecific && panel.IsFishSpecific)
                DestroyInfoPanel(panel);
            else
                panel.ResetPanel();
        }

        var waiting = _infoPanelList.FirstOrDefault(static panel => panel.CurrentTransitionState == TransitionState.WaitingToFadeIn);
        // With no panel waiting this ends the processing state, which lets the button work again;
        // otherwise the first one waiting starts a new chain.
        InfoPanelClass.IsProcessing = waiting is not null;
        waiting?.TryStartProcess();
    }

    // Nobody sees a collapse while the stack is hidden, so those in their slots simply move up.
    void CloseGapOutOfSight()
    {
        foreach (var panel in _infoPanelList)
        {
            if (panel.CurrentTransitionState == TransitionState.Extended)
                panel.y = panel.GetPositionY();
        }
    }

    static void Trace(string text) => Common.OutputAppendText(text, Common.LOG_GAME_INFO);

    static void StartChain(InfoPanelClass panel)
    {
        // Set before the panel starts, so that the button is already disabled when the first one
        // moves.
        InfoPanelClass.IsProcessing = true;
        panel.TryStartProcess();
    }

    static void EggReadyHandler(object? sender, EventArgs args)
    {
        int eggId = GameClass.Obj.GameData.NextEggIdToBeReady;
        // The player is already looking at this very egg, so neither sound nor notice is needed.
        if (GameController.Obj.screenNavigator.activeScreen is ScreenEggDetailsClass { EggData: { } shown } && shown.Egid == eggId)
            return;

        AudioClass.Play("Vael_UI_NewEgg");
        // A notice that is still up is reused and its id overwritten: if egg 4 and then egg 7
        // become ready, a click opens egg 7.
        if (InitialiseUniqueInfoPanel(typeof(InfoPanelEggReadyClass)) is InfoPanelEggReadyClass panel)
            panel.ReadyEggId = eggId;
    }

    void InitialisePanelHandler(InfoPanelClass panel)
    {
        // Read before AddLast, after which the last entry would be the new panel itself.
        var previous = _infoPanelList.Last?.Value;
        panel.Node.SetParent(InfoPanelHolder);
        panel.scaleXY = 1f;
        panel.ListNode = _infoPanelList.AddLast(panel);
        panel.CurrentPanelState = PanelState.Normal;
        panel.SetXY(InfoPanelClass.HIDE_X_POSITION, 0f);
        // With the stack out, the panel joins as one that has yet to extend; with it in, it waits
        // to fade in and counts as new.
        panel.CurrentTransitionState = IsStackOut ? TransitionState.Minimised : TransitionState.WaitingToFadeIn;
        _hasNewInfoPanels |= !IsStackOut;

        // Otherwise the running chain gets to it.
        if (!InfoPanelClass.IsProcessing && (IsStackOut || previous is null or { CurrentTransitionState: TransitionState.Minimised }))
            StartChain(panel);
    }

    /// <summary>
    /// Clicks stay off while the panels close the gap; OnCompleteCollapseEvent turns them on again.
    /// </summary>
    void CollapseAfterFadeOutHandler(object? sender, EventArgs args) => DisableAllPanelsInteractivity();

    void PulseButtonOnPanelExtend(object? sender, EventArgs args) => PulsateInfoButtonAutoRepeat(false);

    void PulseButtonOnPanelMinimised(object? sender, EventArgs args) => PulsateInfoButtonAutoRepeat(_hasNewInfoPanels);

    void OnLastMinimiseHandler(object? sender, EventArgs args) => _buttonState = PanelControllerState.Minimised;

    void OnLastExtendHandler(object? sender, EventArgs args) => _buttonState = PanelControllerState.Extended;

    /// <summary>
    /// Counts as minimised, so that the next notice fades in by itself.
    /// </summary>
    void OnLastFadeOutHandler(object? sender, EventArgs args) => _buttonState = PanelControllerState.Minimised;

    void CheckPendingRemovePanels()
    {
        foreach (var panel in _infoPanelList.Reverse())
        {
            if (panel.CurrentPanelState == PanelState.PendingRemoval)
                RemoveInfoPanel(panel);
            // The removal may have begun a fade-out, which is a chain of its own. The rest keep
            // their mark until that ends and this method is called again.
            if (InfoPanelClass.IsProcessing)
                return;
        }
    }

    void DisableAllPanelsInteractivity()
    {
        foreach (var panel in _infoPanelList)
            panel.TryUpdateInfoPanelInteractable(false);
    }

    void EnableAllExtendedInfoPanelsInteractivity()
    {
        foreach (var panel in _infoPanelList)
        {
            // Both must be at rest: a panel may have reached its slot while others are still
            // extending.
            if (_buttonState == PanelControllerState.Extended && panel.CurrentTransitionState == TransitionState.Extended)
                panel.TryUpdateInfoPanelInteractable(true);
        }
    }
}
