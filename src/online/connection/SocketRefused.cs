namespace Savannah.Online;

/// <summary>
/// The server would not open a socket for this address just now: it has opened too many of them lately, or has too
/// many open. Trying again at once can't change that.
/// </summary>
internal sealed class SocketRefused()
    : Exception("The server refuses connections from your address for a while: too many have come from it.");
