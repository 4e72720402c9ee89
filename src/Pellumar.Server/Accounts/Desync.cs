using System.Diagnostics.CodeAnalysis;

namespace Pellumar.Server;

/// <summary>The request cannot have come from a game that agrees with our record. It is undone whole, and the game reloads.</summary>
sealed class Desync(string reason) : Exception(reason)
{
    public static void Unless([DoesNotReturnIf(false)] bool possible, string reason)
    {
        if (!possible)
        {
            throw new Desync(reason);
        }
    }
}
