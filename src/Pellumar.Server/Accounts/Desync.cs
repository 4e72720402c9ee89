using System.Diagnostics.CodeAnalysis;

namespace Pellumar.Server;

/// <summary>The request cannot have come from a game that agrees with our record. It is undone whole, and the game reloads.</summary>
/// <param name="cost">What the refusal itself costs the account, kept although the request is undone.</param>
sealed class Desync(string reason, Action<Account>? cost = null) : Exception(reason)
{
    public Action<Account>? Cost => cost;

    public static void Unless([DoesNotReturnIf(false)] bool possible, string reason)
    {
        if (!possible)
        {
            throw new Desync(reason);
        }
    }
}
