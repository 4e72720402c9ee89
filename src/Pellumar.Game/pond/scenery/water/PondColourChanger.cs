namespace Pellumar.Game.Pond;

/// <summary>Marks a decoration that recolours the personal pond.</summary>
public sealed class PondColourChanger : Component
{
    /// <summary>In the order of <see cref="PondColourController.ColourType"/>.</summary>
    public Color[] PondColours { get; init; } = new Color[(int)PondColourController.ColourType.COUNT];
}
