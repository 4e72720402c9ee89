/*
 * Lists the patterns below FirstCollectorsSkinIndex that have at least one collected colouring; an
 * index beyond the end of FishCollection counts as zero and is left out.
 */
namespace Pellumar.Game.Social;

/// <summary>The ordinary patterns that the player has bred.</summary>
public sealed class ScreenShopChooseNormalPatternClass : ScreenShopChoosePatternBaseClass
{
    public override void Initialise()
    {
        _headerTitle = Loc.T("Random Koi", "IDS_SHOP_RANDOM_KOI_HEADER");
        base.Initialise();
    }

    protected override IEnumerable<int> PatternsOnSale() =>
        Enumerable.Range(0, DataDocuments.Pond.FirstCollectorsSkinIndex).Where(pattern => Record.FishCollection.ElementAtOrDefault(pattern) != 0);
}
