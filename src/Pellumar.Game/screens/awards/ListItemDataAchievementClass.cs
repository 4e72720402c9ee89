namespace Pellumar.Game.Screens;

public sealed class ListItemDataAchievementClass : ListItemDataBaseClass
{
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required string Icon { get; init; }
    public required JsonView Rewards { get; init; }

    /// <summary>1 when the player has the award, else 0.</summary>
    public required float Progress { get; init; }

    public bool JustUnlocked { get; set; }
}
