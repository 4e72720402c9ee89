using Mode = Pellumar.Game.Ui.ScreenPanelBaseClass.Mode;

namespace Pellumar.Game.Ui;

public sealed partial class ScreenNavigator
{
    public const float TransitionDuration = 0.4f;

    const float LongestStep = 0.05f;

    public enum Direction { In, Out }

    public enum TransitionType { None, InFromRight, OutToRight, InAlpha, OutAlpha }

    public delegate void OnTransitionUpdate(Direction direction, float t);

    public delegate void OnTransitionComplete(Direction direction, Mode mode);

    /// <summary>The values are positions in panel widths for a slide, and opacities for a fade.</summary>
    sealed record TransitionParameters(TransitionType Type, float FromStart, float FromEnd, float ToStart, float ToEnd)
    {
        public bool IsAlpha => Type is TransitionType.InAlpha or TransitionType.OutAlpha;
        public bool IsPop => Type is TransitionType.OutToRight or TransitionType.OutAlpha;
        public Mode FromMode => IsPop ? Mode.Remove : Mode.None;
        public Mode ToMode => IsPop ? Mode.None : Mode.Add;
    }

    sealed class Transition(TransitionParameters row, ScreenPanelBaseClass from, ScreenPanelBaseClass to)
    {
        public readonly TransitionParameters Row = row;
        public readonly ScreenPanelBaseClass From = from;
        public readonly ScreenPanelBaseClass To = to;
        public OnTransitionUpdate? FromUpdate, ToUpdate;
        public OnTransitionComplete? FromComplete, ToComplete;
        public float ElapsedTime;
    }

    static readonly TransitionParameters SlideIn = new(TransitionType.InFromRight, 0f, -1f, 1f, 0f);
    static readonly TransitionParameters SlideOut = new(TransitionType.OutToRight, 0f, 1f, -1f, 0f);
    static readonly TransitionParameters FadeIn = new(TransitionType.InAlpha, 1f, 1f, 0f, 1f);
    static readonly TransitionParameters FadeOut = new(TransitionType.OutAlpha, 1f, 0f, 1f, 1f);

    Transition? _transition;

    public bool IsInTransition => _transition is not null;

    protected override void OnFrame()
    {
        if (_transition is not { } transition)
            return;

        transition.ElapsedTime += MathF.Min(Time.Delta, LongestStep);
        float t = transition.ElapsedTime / TransitionDuration;
        if (t >= 1f)
        {
            CompleteTransition();
            return;
        }

        Pose(transition, transition.Row.IsAlpha ? t * t : t * t * t * (6f * t * t - 15f * t + 10f));
        transition.FromUpdate?.Invoke(Direction.Out, t);
        transition.ToUpdate?.Invoke(Direction.In, t);
    }

    void StartTransition(ScreenPanelBaseClass from, ScreenPanelBaseClass to, Direction direction, bool isImmediate)
    {
        CompleteTransition();
        if (!isImmediate)
            GameController.DisableInput(TransitionDuration);

        var row = direction == Direction.In
            ? to is PopupBaseClass ? FadeIn : SlideIn
            : from is PopupBaseClass ? FadeOut : SlideOut;
        var transition = _transition = new Transition(row, from, to);
        if (row == FadeIn)
            to.Node.MoveToFront();
        if (!isImmediate)
            Pose(transition, 0f);

        if (!from.IsLive)
            from.SetActive(true, row.FromMode);
        to.SetActive(true, row.ToMode);
        if (row.IsPop && !IsAdditive(from) && IsAdditive(to))
            ShowWhatAdditivePopupsKeep();
        from.StartTransition(Direction.Out, row.FromMode, out transition.FromUpdate, out transition.FromComplete);
        to.StartTransition(Direction.In, row.ToMode, out transition.ToUpdate, out transition.ToComplete);
    }

    void CompleteTransition()
    {
        if (_transition is not { } transition)
            return;

        _transition = null;
        Pose(transition, 1f);
        HideWhatIsCovered(transition);
        GameController.EnableInput();
        transition.FromComplete?.Invoke(Direction.Out, transition.Row.FromMode);
        transition.ToComplete?.Invoke(Direction.In, transition.Row.ToMode);
    }

    void HideWhatIsCovered(Transition transition)
    {
        // A removed additive popup hides itself once it has faded; a plain one removed over an additive popup
        // is hidden here, or it would stay active at alpha 0, take presses and keep the pond paused.
        bool fromAdditive = IsAdditive(transition.From);
        if (transition.Row.IsPop ? fromAdditive : IsAdditive(transition.To))
            return;

        if (!fromAdditive)
        {
            transition.From.SetActive(false, transition.Row.FromMode);
            return;
        }

        // Everything that the additive popups kept in view goes with them.
        for (int i = _screenStack.Count - 2; i >= 0; i--)
        {
            var panel = _screenStack[i];
            panel.SetActive(false, Mode.None);
            if (!IsAdditive(panel))
                break;
        }
    }

    // The other half of the walk above: once the panel that covered the additive popups leaves, what they kept in view
    // comes back with them, or the popup on top would stand over a blank stage and a world that has stopped.
    // The leaving panel is still on top here, and the uncovered popup just beneath it.
    void ShowWhatAdditivePopupsKeep()
    {
        for (int i = _screenStack.Count - 3; i >= 0; i--)
        {
            var panel = _screenStack[i];
            if (!panel.IsLive)
                panel.SetActive(true, Mode.None);
            if (!IsAdditive(panel))
                break;
        }
    }

    static bool IsAdditive(ScreenPanelBaseClass panel) => panel is PopupBaseClass { IsAdditive: true };

    static void Pose(Transition transition, float progress)
    {
        var row = transition.Row;
        Pose(transition.From, row.IsAlpha, Maths.Lerp(row.FromStart, row.FromEnd, progress));
        Pose(transition.To, row.IsAlpha, Maths.Lerp(row.ToStart, row.ToEnd, progress));
    }

    static void Pose(ScreenPanelBaseClass panel, bool isAlpha, float value)
    {
        panel.Position = isAlpha ? 0f : value;
        SetPopupAlpha(panel, isAlpha ? value : 1f);
    }

    static void SetPopupAlpha(ScreenPanelBaseClass panel, float alpha)
    {
        if (panel is not PopupBaseClass popup)
            return;
        popup.EnsureBuilt();
        if (popup.alpha != alpha)
            popup.alpha = alpha;
    }
}
