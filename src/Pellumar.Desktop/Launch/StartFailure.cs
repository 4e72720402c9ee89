using Pellumar.Game.Shell;

namespace Pellumar.Desktop;

/// <summary>A reason why the game cannot start, in one line that a player can act on.</summary>
public sealed class StartFailure(string message) : Exception(message)
{
    /// <summary>What a window of its own says as well, for a player who started the game from a menu and sees no line.</summary>
    public StartNotice? Notice { get; init; }
}
