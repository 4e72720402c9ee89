namespace Pellumar.Game.Data;

// The crafting popup has room for three rows. From level 4 on, recipe rows 1 and 3 (gems into a double gem) are hidden: they
// craft themselves, and the portal row shows their counts in single gems.
public sealed partial class GemProgressDataClass
{
    private const int DisplayRows = 3;

    public int row3_length => Math.Min(length, DisplayRows);

    public int row3_ItemIDForRow(int inRow, bool inFirst) => ItemIDForRow(RecipeRow(inRow), inFirst);

    public GemItemType row3_ItemTypeForRow(int inRow, bool inFirst) => ItemTypeForRow(RecipeRow(inRow), inFirst);

    public bool row3_RowHasSecond(int inRow) => RowHasSecond(RecipeRow(inRow));

    public GemLevelRowResultDataClass row3_ResultDataForRow(int inRow) => ResultDataForRow(RecipeRow(inRow));

    public bool row3_IsRowCompleted(int inRow) => IsRowCompleted(RecipeRow(inRow));

    public bool row3_CanCraftRow(int inRow) => CanCraftRow(RecipeRow(inRow));

    public int row3_ItemCountForRow(int inRow, bool inFirst) =>
        (FoldedInput(inRow, inFirst)?.Required ?? 1) * ItemCountForRow(RecipeRow(inRow), inFirst);

    public int row3_ItemCollectedForRow(int inRow, bool inFirst)
    {
        int collected = ItemCollectedForRow(RecipeRow(inRow), inFirst);
        return FoldedInput(inRow, inFirst) is { } hidden ? hidden.count + hidden.Required * collected : collected;
    }

    public void row3_CraftGem(int inRow)
    {
        CraftGem(RecipeRow(inRow));
        CheckForCraftingHiddenRows(inRow);
    }

    /// <summary>Crafts, if it can, the hidden row that this display row feeds.</summary>
    public void CheckForCraftingHiddenRows(int inRow)
    {
        if (inRow is 0 or 1 && HiddenRow(first: inRow == 0) is { } hidden)
        {
            CraftGem(hidden);
        }
    }

    /// <summary>Where on the popup this display row's gem flies to; none for the portal.</summary>
    public GemTarget? row3_FindCraftedGemTargetPoint(int inRow) =>
        FindCraftedGemTargetPoint(RecipeRow(inRow)) is null ? null : new GemTarget(PortalLevel == 1 ? 1 : 2, inRow == 0);

    private int RecipeRow(int displayRow) => PortalLevel switch
    {
        <= 3 => displayRow,
        4 => displayRow == 0 ? 0 : displayRow + 1,
        _ => displayRow * 2,
    };

    /// <summary>The hidden row that feeds the portal's first or second input.</summary>
    private int? HiddenRow(bool first) => first ? (length >= 4 ? 1 : null) : (length >= 5 ? 3 : null);

    private GemLevelRowItemDataClass? FoldedInput(int displayRow, bool first) =>
        displayRow >= row3_length - 1 && HiddenRow(first) is { } hidden ? Rows[hidden].first : null;
}
