/*
 * Holds the player's eggs and runs one timer, for the incubating egg with the least time left.
 * Adding or deleting an egg picks that egg anew, and so does the timer after it has raised
 * EVENT_EGG_READY, so eggs are announced one after another. Code that changes the list must call
 * UpdateNextEggReadyTimer afterwards, or the timer and NextEggIdToBeReady fall out of step with
 * it.
 */
namespace Pellumar.Game.Data;

public sealed partial class GameDataClass
{
    private const int NoEgg = -1;

    private readonly List<EggDataClass> _eggList = [];
    private Routine? _nextEggReadyTimer;

    /// <summary>The egg <see cref="NextEggIdToBeReady"/> has just become ready.</summary>
    public event EventHandler? EVENT_EGG_READY;

    public IReadOnlyList<EggDataClass> EggList => _eggList;

    public bool IsEggListFull => _eggList.Count >= Settings.MAX_EGG_SLOTS;

    /// <summary>The egg of the latest mating, until the player has decided what to do with it.</summary>
    public EggDataClass? NewEgg { get; set; }

    /// <summary>-1 when no egg is incubating.</summary>
    public int NextEggIdToBeReady { get; private set; } = NoEgg;

    public EggDataClass? GetEgg(int inEggId) => _eggList.FindLast(egg => egg.Egid == inEggId);

    public int NumberOfReadyEggs() => _eggList.Count(egg => egg.PercentageOfIncubationComplete >= 1);

    public void AddEggToList(EggDataClass inEgg)
    {
        _eggList.Add(inEgg);
        UpdateNextEggReadyTimer();
    }

    public void DeleteEgg(int inEggId)
    {
        if (GetEgg(inEggId) is { } egg)
        {
            _eggList.Remove(egg);
            UpdateNextEggReadyTimer();
        }
    }

    public void UpdateNextEggReadyTimer()
    {
        StopEggTimer();
        // Eggs with no seconds left are passed over: of 0, 40 and 15 seconds, the 15 is chosen.
        // MinBy keeps the first of equals, so after Reverse a tie goes to the egg added last.
        EggDataClass? next = EggList.Reverse()
            .Where(egg => egg.ClientSecondsRemainingUntilHatch > 0)
            .MinBy(egg => egg.ClientSecondsRemainingUntilHatch);
        if (next is not null)
        {
            NextEggIdToBeReady = next.Egid;
            _nextEggReadyTimer = DelayedCallUtility.DelayCall(next.ClientSecondsRemainingUntilHatch, OnNextEggReadyTimerHandler);
        }

        GameClass.Obj.UpdateLocalNotifications();
    }

    private void StopEggTimer()
    {
        DelayedCallUtility.StopPreviousRoutine(_nextEggReadyTimer);
        _nextEggReadyTimer = null;
        NextEggIdToBeReady = NoEgg;
    }

    private void OnNextEggReadyTimerHandler()
    {
        if (NextEggIdToBeReady >= 0)
        {
            // Raised before the timer is set again, as that overwrites the NextEggIdToBeReady that
            // tells listeners which egg it is.
            EVENT_EGG_READY?.Invoke(this, EventArgs.Empty);
        }

        UpdateNextEggReadyTimer();
    }
}
