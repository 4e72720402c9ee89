namespace Pellumar.Game.Screens;

/// <summary>Base of every list row with a dragon, which fades with the row.</summary>
public class ListItemDragonBaseClass : ListItemBaseClass
{
    /// <summary>Filled by the row's layout, with <see cref="DragonPicture"/>.</summary>
    protected DragonUIRepresentation _dragonUI = null!;

    public override float alpha
    {
        get => base.alpha;
        set => base.alpha = _dragonUI.alpha = value;
    }

    public void CreateDragonFromColourAndPatternIndex(int inPattern, int inBaseColour, int inSpotColour) =>
        _dragonUI.Show(inPattern, inBaseColour, inSpotColour);
}
