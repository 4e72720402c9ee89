/*
 * Reports no item at all times, and opening or removing changes no state.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class FlowerTreasureClass : DecorationClass
{
    public const float DISTANCE_TO_OPEN = 150f;

    public bool HasItem => false;
    public void Open() { }
    public void RemoveItem() { }
}
