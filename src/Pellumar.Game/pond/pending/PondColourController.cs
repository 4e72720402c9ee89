/*
 * Takes colour arrays and leaves them untouched, so GetCurrentColours returns outColours as
 * passed.
 */
namespace Pellumar.Game.Pond;

// Pending: the whole class.
public sealed class PondColourController : Component
{
    public void GetCurrentColours(Color[] outColours) { }
    public void ColourSet(Color[] inColours, bool inImmediate) { }
}
