/*
 * Unwraps a JSON array to its first element; other nodes pass through.
 */
namespace Pellumar.Game.MyPond;

// Pending: the whole class.
public sealed class VaelPondDecorationManagerClass
{
    public static JsonView CheckForAdditionalArray(JsonView inNode) => inNode.IsArray ? inNode[0] : inNode;
}
