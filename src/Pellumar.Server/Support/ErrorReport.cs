namespace Pellumar.Server;

/// <param name="Traffic">The last two requests and replies that the game saw.</param>
public sealed record ErrorReport(string DeviceId, int Created, bool Silent, string Text, string Traffic);
