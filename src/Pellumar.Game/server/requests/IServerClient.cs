namespace Pellumar.Game.Server;

/// <summary>What the request layer needs of the game that owns it.</summary>
public interface IServerClient
{
    /// <summary>In Unix seconds.</summary>
    int ServerTimeNow { get; }

    /// <summary>Until it is, only the game-start request may leave the queue.</summary>
    bool IsPondCreated { get; }

    bool InternetReachable { get; }

    void ServerResettingClient();

    void ShowClientNeedsToBeUpdated();
}
