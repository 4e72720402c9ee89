/*
 * Accepts a pattern's details for a list row but keeps none of them.
 */
namespace Pellumar.Game.Screens;

// Pending: the whole class.
public sealed class ListItemDataPatternClass : ListItemDataBaseClass
{
    public ListItemDataPatternClass(int inPatternIndex, uint inPatternMask, bool inRare, bool inJustCompleted) { }
}
