/*
 * Switches one pill between a prey icon with its count and the game's name. ChoosePreyHint picks
 * an ingredient from the koi's gem progress and passes it through UpdatePreyHint, which checks it,
 * to ShowPreyHint, which draws it. A completed or out-of-range count starts a timer that leads
 * back to ChoosePreyHint. _lastHintedPreyId carries the current prey between choices and is NoPrey
 * while the name shows.
 */
namespace Pellumar.Game.Pond;

/// <summary>Shows which prey the koi's recipes need next and how many it has had, or else the game's name.</summary>
public sealed class HeaderPreyHintClass : Component
{
    public const float CHANGE_PREY_HINT_TIME_SECONDS = 1f;

    const int NoPrey = -1;

    Image _preyIcon = null!;
    Label _preyLabel = null!;
    Label _gameNameLabel = null!;
    Routine? _changePreyHintTimer;
    int _lastHintedPreyId = NoPrey;

    public readonly record struct PreyHintResultClass(int preyId, int accumulated, int rowIndex, bool first);

    public bool PreyHintVisible => _lastHintedPreyId != NoPrey;

    /// <summary>
    /// Read afresh at each use, and null while the pond has no fish.
    /// </summary>
    static GemProgressDataClass? Gems => PondClass.Obj.Fish?.Genetics.Gems;

    public static Node Make(out HeaderPreyHintClass hint)
    {
        hint = new HeaderPreyHintClass();
        return Row(4f,
            Picture(out hint._preyIcon, 36f),
            Text(out hint._preyLabel, Theme.Strong with { Size = 18f }).OneLine().Flexible(),
            Text(out hint._gameNameLabel, Theme.Strong.In(Theme.Gold), "Pellumar 2").OneLine().Flexible())
            .Named("PreyHint").Padded(new Padding(12f, 0f)).On(PlateStyle.Pill).With(hint);
    }

    /// <summary>The first unfinished prey ingredient, unless the prey that is being hinted still has one.</summary>
    public static PreyHintResultClass? Choose(GemProgress gems, int hintedPreyId)
    {
        PreyHintResultClass? choice = null;
        for (int row = 0; row < gems.length; row++)
        {
            // A row's first ingredient is tried before its second, so the fallback follows recipe
            // order.
            foreach (bool first in (ReadOnlySpan<bool>)[true, false])
            {
                if (!NeedsPrey(gems, row, first))
                {
                    continue;
                }

                var ingredient = new PreyHintResultClass(gems.ItemIDForRow(row, first), gems.ItemCollectedForRow(row, first), row, first);
                if (ingredient.preyId == hintedPreyId)
                {
                    // Staying with the hinted prey outranks row order: if prey 3 and then 7 are
                    // needed, a hinted 7 is returned, while NoPrey gives 3.
                    return ingredient;
                }

                choice ??= ingredient;
            }
        }

        return choice;
    }

    public void Initialise() => ShowGameName();

    public void ShowGameName()
    {
        // Forgetting the prey lets the next choice start again from the first unfinished
        // ingredient.
        _lastHintedPreyId = NoPrey;
        _preyIcon.Node.Active = _preyLabel.Node.Active = false;
        _gameNameLabel.Node.Active = true;
    }

    public void ChoosePreyHint()
    {
        // A choice made now replaces a pending one, which would otherwise run again later.
        StopPreyHintTimer();
        // Without a fish the pill is left showing what it did.
        if (Gems is not { } gems)
        {
            return;
        }

        var pond = PondClass.Obj;
        if (Choose(gems, _lastHintedPreyId) is { } choice)
        {
            UpdatePreyHint(choice.preyId, choice.accumulated, choice.rowIndex, choice.first, true);
            pond.GemCraftingButtonController.GemsNeedToBeCrafted = false;
            return;
        }

        ShowGameName();
        // Nothing more to catch: the gem button is alerted only while the portal is still
        // uncrafted.
        if (gems.PortalCrafted)
        {
            pond.GemCraftingButtonController.GemsNeedToBeCrafted = false;
        }
        else
        {
            pond.GemsNeedToBeCrafted(gems);
        }
    }

    /// <summary>
    /// Shows the given count only if a hint is wanted, a fish is present and its portal is
    /// uncrafted; otherwise the name returns.
    /// </summary>
    public void UpdatePreyHint(int inPreyId, int inAccumulated, int inRowIndex, bool inFirst, bool inVisible)
    {
        if (!inVisible || Gems is not { PortalCrafted: false } gems)
        {
            ShowGameName();
            return;
        }

        int needed = gems.ItemCountForRow(inRowIndex, inFirst);
        // A count outside 0 to needed does not fit this ingredient, so it is not drawn and a new
        // choice follows after the delay.
        if (inAccumulated < 0 || inAccumulated > needed)
        {
            DelayedChoosePreyHint(CHANGE_PREY_HINT_TIME_SECONDS);
        }
        else
        {
            // The prey also counts as completed when none of it remains to be caught, even if this
            // count is short.
            ShowPreyHint(inPreyId, inAccumulated, needed, gems.CountPreysRemaining(inPreyId) <= 0);
        }
    }

    public void ShowPreyHint(int inPreyId, int inAccumulated, int inNeeded, bool inPreyCompleted)
    {
        _lastHintedPreyId = inPreyId;
        _gameNameLabel.Node.Active = false;
        _preyIcon.Sprite = IconSprite("header-prey-" + PreyManagerClass.PreyNameFromPreyID(inPreyId));
        // With no sprite for the prey, both icon and label stay hidden, though its id is still
        // remembered.
        _preyIcon.Node.Active = _preyLabel.Node.Active = _preyIcon.Sprite is not null;
        _preyLabel.Text = $"{inAccumulated}/{inNeeded}";
        // A full count such as 5/5 stays up for a second before the next prey is chosen.
        if (inAccumulated >= inNeeded || inPreyCompleted)
        {
            DelayedChoosePreyHint(CHANGE_PREY_HINT_TIME_SECONDS);
        }
        else
        {
            // This prey is still needed, so a pending change must not take the hint away.
            StopPreyHintTimer();
        }
    }

    public void DelayedChoosePreyHint(float inDelaySeconds)
    {
        // Does nothing unless the component is live.
        if (IsLive)
        {
            _changePreyHintTimer = StartRoutine(ChooseAfter(inDelaySeconds));
        }
    }

    public void StopPreyHintTimer()
    {
        _changePreyHintTimer?.Stop();
        _changePreyHintTimer = null;
    }

    /// <summary>
    /// Tests run from left to right, so the second ingredient is only looked up in a row that has
    /// one. Having 4 of 5 counts as needed, 5 of 5 does not.
    /// </summary>
    static bool NeedsPrey(GemProgress gems, int row, bool first) =>
        !gems.IsRowCompleted(row) && (first || gems.RowHasSecond(row)) && gems.ItemTypeForRow(row, first) == GemItemType.prey
        && gems.ItemCollectedForRow(row, first) < gems.ItemCountForRow(row, first);

    IEnumerator<Wait> ChooseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ChoosePreyHint();
    }
}
