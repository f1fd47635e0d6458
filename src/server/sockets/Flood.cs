namespace Savannah.Server;

/// <summary>Ends a socket that has sent more than the message rate allows.</summary>
internal sealed class Flood() : Exception("The socket sent more than the message rate allows.");
