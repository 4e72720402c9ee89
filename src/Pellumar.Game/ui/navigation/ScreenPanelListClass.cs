/*
 * Reveals the rows of a list one at a time after its screen has moved in. StartTransition hands
 * out FadeInComplete as the completion callback, which starts a routine that shows a row per step.
 * Going back or ceasing to be live stops that routine.
 */
namespace Pellumar.Game.Ui;

/// <summary>A screen whose body is a list; its rows appear one after another once it has slid in.</summary>
public abstract class ScreenPanelListClass : ScreenPanelBaseClass
{
    protected const float CONSTANTDELAY = 0.1f;

    const float InitialDelay = 0.05f;

    protected int _nextAddListItemIndex;

    ListCollectionBaseClass? _listCollection;
    Routine? _revealRoutine;

    public ListCollectionBaseClass ListCollection => FindList()!;

    public override void SetActive(bool inActive, Mode inMode)
    {
        base.SetActive(inActive, inMode);
        if (!IsLive)
            StopListReveal();
    }

    public override void Initialise()
    {
        base.Initialise();
        FindList()?.Initialise();
    }

    public override void BackButtonTriggeredHandler()
    {
        StopListReveal();
        base.BackButtonTriggeredHandler();
    }

    public override void StartTransition(
        ScreenNavigator.Direction direction,
        Mode inMode,
        out ScreenNavigator.OnTransitionUpdate? update,
        out ScreenNavigator.OnTransitionComplete? complete)
    {
        update = null;
        complete = direction == ScreenNavigator.Direction.In ? FadeInComplete : null;
    }

    protected virtual void FadeInComplete(ScreenNavigator.Direction direction, Mode inMode)
    {
        if (direction == ScreenNavigator.Direction.In)
            StartListReveal();
    }

    protected virtual IEnumerator<Wait> RefreshListItems(float inDelayTime)
    {
        // Read once, so rows added during the reveal are not shown by this run.
        int count = ListCollection.Count;
        // The loop also waits before the first row, so that step is taken off here: a delay of 0.3
        // waits 0.2, then shows row 0 at 0.3 and row 1 at 0.4.
        yield return Wait.Seconds(inDelayTime - CONSTANTDELAY);
        for (int i = 0; i < count; i++)
        {
            yield return Wait.Seconds(CONSTANTDELAY);
            ListCollection.ShowItem(i, true);
        }
    }

    protected virtual void StartListReveal()
    {
        // Stops an earlier run, so that two routines do not reveal the same list.
        StopListReveal();
        _revealRoutine = StartRoutine(RefreshListItems(InitialDelay));
    }

    protected virtual void StopListReveal()
    {
        _revealRoutine?.Stop();
        _revealRoutine = null;
    }

    /// <summary>
    /// A list once found is kept; a null result is searched for again on the next call.
    /// </summary>
    ListCollectionBaseClass? FindList() => _listCollection ??= Node.GetInChildren<ListCollectionBaseClass>(includeInactive: true);
}
