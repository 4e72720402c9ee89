using static Pellumar.Rules.GemDataClass;

namespace Pellumar.Rules;

/// <summary>Where an eaten prey was counted. <paramref name="Accumulated"/> and <paramref name="Row"/> are -1 when it was not.</summary>
public readonly record struct PreyCounted(bool First, int Row, int Accumulated)
{
    public static PreyCounted None => new(false, -1, -1);
}

/// <summary>One input of one recipe row.</summary>
public readonly record struct GemTarget(int Row, bool First);

/// <summary>A koi's progress through the recipes of its portal level: prey make gems, gems make gems, and the last row makes the portal.</summary>
public partial class GemProgress
{
    private GemLevelDataClass _progressData = new(0, []);

    public int PortalLevel => _progressData.Level;

    public bool PortalCrafted { get; private set; }

    public bool PortalOpened { get; private set; }

    /// <summary>The prey of this level, one entry per input, so a repeated id is drawn more often.</summary>
    public List<int> PreyIdList { get; private set; } = [];

    public IReadOnlyList<GemLevelRowDataClass> Rows => _progressData.rows;

    public int length => Rows.Count;

    public void SetPortalOpened() => PortalOpened = true;

    /// <summary>0 for the second input of a row that has only one.</summary>
    public int ItemIDForRow(int row, bool first) => first || RowHasSecond(row) ? Item(row, first).id : 0;

    public int ItemCollectedForRow(int row, bool first) => Item(row, first).count;

    public int ItemCountForRow(int row, bool first) => Item(row, first).Required;

    public GemItemType ItemTypeForRow(int row, bool first) => Item(row, first).type;

    public bool RowHasSecond(int row) => Rows[row].second is not null;

    public GemLevelRowResultDataClass ResultDataForRow(int row) => Rows[row].result;

    /// <summary>Counts the prey in the first unfinished row that wants it, for both inputs if both do, and with no upper limit.</summary>
    public virtual PreyCounted OnPreyEaten(int preyId)
    {
        PreyCounted counted = PreyCounted.None;
        for (int row = 0; row < length && counted.Row < 0 && !PortalCrafted; row++)
        {
            foreach (GemLevelRowItemDataClass input in Rows[row].Inputs)
            {
                if (input.IsPrey(preyId) && !IsRowCompleted(row))
                {
                    counted = new PreyCounted(input == Rows[row].first, row, ++input.count);
                }
            }
        }

        return counted;
    }

    public bool CanCraftRow(int row) => Array.TrueForAll(Rows[row].Inputs, input => input.count >= input.Required);

    /// <summary>Spends the row's inputs on its result. False, and nothing changes, when they do not suffice.</summary>
    public virtual bool CraftGem(int row)
    {
        if (!CanCraftRow(row))
        {
            return false;
        }

        foreach (GemLevelRowItemDataClass input in Rows[row].Inputs)
        {
            input.count -= input.Required;
        }

        if (Rows[row].result.type == GemItemType.portal)
        {
            PortalCrafted = true;
        }
        else
        {
            AwardBonusGem(Rows[row].result.id);
        }

        return true;
    }

    public void AwardBonusGem(int gemId)
    {
        if (FindGemInput(GemSymbolFromID(gemId)) is { } target)
        {
            Item(target).count++;
        }
    }

    /// <summary>The input that this row's gem goes to; none for the portal.</summary>
    public GemTarget? FindCraftedGemTargetPoint(int row) =>
        Rows[row].result is { type: GemItemType.gem } result ? FindGemInput(result.Symbol) : null;

    private GemTarget? FindGemInput(int symbol)
    {
        for (int row = 0; row < length; row++)
        {
            bool first = Rows[row].first.IsGem(symbol);
            if (first || Rows[row].second?.IsGem(symbol) == true)
            {
                return new GemTarget(row, first);
            }
        }

        return null;
    }

    private GemLevelRowItemDataClass Item(GemTarget target) => Item(target.Row, target.First);

    private GemLevelRowItemDataClass Item(int row, bool first) =>
        (first ? Rows[row].first : Rows[row].second) ?? throw new ArgumentException($"Recipe row {row} has no second input");
}
