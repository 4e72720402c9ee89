namespace Pellumar.Game.Screens;

/// <summary>A second rewards popup, shown above the first when an ascension also completes half of a pattern's dragons.</summary>
public sealed class PopupDragonCollectionRewardsClass : PopupRewardsClass;
