namespace Pellumar.Rules;

// How much of each gem and prey the portal still needs.
public partial class GemProgress
{
    public int CountGemsHave(int symbol) => FindGemInput(symbol) is { } target ? Item(target).count : 0;

    public int CountGemsRequired(int symbol) => FindGemInput(symbol) is { } target ? Item(target).Required : 0;

    /// <summary>How many gems of this symbol the portal takes in all, through every row on the way.</summary>
    public int CountGemsRequiredForPortal(int symbol) =>
        CountGemsRequired(symbol) * (NextSymbol(symbol) is { } next ? CountGemsRequiredForPortal(next) : 1);

    /// <summary>The gems of this symbol in hand, plus those already crafted onward.</summary>
    public int CountGemsHaveForPortal(int symbol) =>
        CountGemsHave(symbol) + (NextSymbol(symbol) is { } next ? CountGemsRequired(symbol) * CountGemsHaveForPortal(next) : 0);

    public bool IsRowCompleted(int row) => Rows[row].result.type == GemItemType.portal ? PortalCrafted : GemsStillToCraft(row) <= 0;

    /// <summary>How many more of this prey the portal needs; below 0 when the koi has eaten more than that.</summary>
    public int CountPreysRemaining(int preyId)
    {
        for (int row = 0; row < length && !PortalCrafted; row++)
        {
            foreach (GemLevelRowItemDataClass input in Rows[row].Inputs)
            {
                if (input.IsPrey(preyId))
                {
                    return GemsStillToCraft(row) * input.Required - input.count;
                }
            }
        }

        return 0;
    }

    private int GemsStillToCraft(int row) => CountGemsRequiredForPortal(Rows[row].result.Symbol) - CountGemsHaveForPortal(Rows[row].result.Symbol);

    /// <summary>The symbol that gems of this one are crafted into; none when they go straight into the portal.</summary>
    private int? NextSymbol(int symbol) =>
        FindGemInput(symbol) is { } target && Rows[target.Row].result is { type: GemItemType.gem, Symbol: not 0 } result ? result.Symbol : null;
}
