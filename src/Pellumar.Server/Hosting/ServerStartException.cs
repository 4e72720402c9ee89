namespace Pellumar.Server;

/// <summary>The server cannot start. The message is one line, written for whoever runs it.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
