namespace Savannah.Server;

/// <summary>The server can't start, for a reason that its host can put right. The message is written for him.</summary>
public sealed class ServerStartException(string message) : Exception(message);
