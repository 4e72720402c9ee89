/*
 * Keeps lists of pond symbols and two kinds of plants, reached through one shared instance that
 * exists from first use and can be replaced. The lists start empty.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class DecoratorManagerClass
{
    public static DecoratorManagerClass Obj { get; set; } = new();

    public List<DecorationPondSymbolClass> Symbols { get; } = [];
    public List<DecorationClass> StingingPlants { get; } = [];
    public List<DecorationClass> HidingPlants { get; } = [];
    public void InitialisePools() { }
    public void PondStart() { }
    public void SetBubbles() { }
    public void PondUpdate(float inElapsedSeconds, int inCurrentTick, Vec2 inFishPosition) { }
}
