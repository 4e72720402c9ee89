namespace Pellumar.Game.Ui;

/// <summary>One button of an alert.</summary>
/// <param name="BackButtonDefault">The back key presses this button.</param>
public sealed record ButtonSpecifier(string Label, Action? Triggered = null, bool BackButtonDefault = false, Sprite? IconImage = null);
