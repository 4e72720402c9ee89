namespace Pellumar.Game.Ui;

/// <summary>What one row of a list shows.</summary>
public class ListItemDataBaseClass;
