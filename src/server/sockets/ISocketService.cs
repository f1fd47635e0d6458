namespace Savannah.Server;

/// <summary>A service that clients keep a socket open to. The calls for one peer come one after another.</summary>
internal interface ISocketService
{
    void Open(Peer peer);

    void Receive(Peer peer, byte[]? packet);

    void Close(Peer peer);
}
