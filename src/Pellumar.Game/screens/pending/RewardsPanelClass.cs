namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class RewardsPanelClass : Component;
