namespace Pellumar.Engine;

/// <summary>What the system lets the game do. A desktop grants everything, so a permission is only missing when a host says so.</summary>
public sealed class Permissions
{
    public HashSet<string> Missing { get; } = [];

    /// <summary>The answer to a request for a missing permission.</summary>
    public bool GrantsRequests { get; set; } = true;

    public bool IsGranted(string permission) => !Missing.Contains(permission);

    /// <returns>Whether the game holds the permission afterwards.</returns>
    public bool Request(string permission)
    {
        if (GrantsRequests)
            Missing.Remove(permission);
        return IsGranted(permission);
    }
}
