using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Savannah.Server;

/// <summary>
/// Takes connections from the system only while the server holds fewer than it can (<see cref="ConnectionDoor"/>).
/// A connection takes a file handle as soon as it is taken, before the server has looked at it, so a crowd that came
/// faster than the server turns it away would otherwise take them all, and the process ended with "Out of memory.".
/// While the server is full the next connections wait in the system's queue, and get in as others close.
/// </summary>
/// <param name="sockets">
/// Kestrel's own transport, as the services make it: their options give it the server's pool of pinned buffers. A
/// transport of default options takes ordinary arrays instead, which the collector must then step around.
/// </param>
internal sealed class AcceptGate(ConnectionDoor door, SocketTransportFactory sockets) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint, CancellationToken cancellationToken = default) =>
        new Listener(await sockets.BindAsync(endpoint, cancellationToken), door);

    private sealed class Listener(IConnectionListener inner, ConnectionDoor door) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            await door.WaitForRoomAsync(cancellationToken);
            ConnectionContext? connection = null;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
                return connection;
            }
            finally
            {
                // The door gives the room back once an accepted connection ends.
                if (connection is null)
                    door.GiveBackRoom();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) =>
            inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
