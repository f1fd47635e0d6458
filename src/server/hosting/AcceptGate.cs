using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;

namespace Savannah.Server;

/// <summary>
/// Kestrel's listening sockets, which take connections from the system only while the server holds fewer than it can,
/// and let in only those whose address has a place left (<see cref="ConnectionDoor"/>).
/// A connection takes a file handle as soon as it is taken, before the server has looked at it, so a crowd that came
/// faster than the server turns it away would otherwise take them all, and the process ended with "Out of memory.".
/// While the server is full the next connections wait in the system's queue, and get in as others close. A connection
/// that its address has no place for is closed as it is taken, before the server has made anything of it: turned
/// away later, each cost the server about five kilobytes and half as much again of its time.
/// </summary>
internal sealed class AcceptGate(ConnectionDoor door) : IConnectionListenerFactory
{
    /// <summary>The connections that the system may keep waiting for the server, as Kestrel keeps them.</summary>
    private const int Backlog = 512;

    /// <summary>
    /// How far ahead of the server a connection's bytes are read, in bytes: a whole message of the largest size. At
    /// the transport's own megabyte, each flood that came back read up to a megabyte into fresh buffers before it
    /// was dropped, and the collections that this cost held up every room's play.
    /// </summary>
    private const int ReadAhead = Wire.LargestPacket;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        Socket listening = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        listening.Listen(Backlog);
        return ValueTask.FromResult<IConnectionListener>(new Listener(listening, door));
    }

    private sealed class Listener(Socket listening, ConnectionDoor door) : IConnectionListener
    {
        private readonly SocketConnectionContextFactory _connections =
            new(new SocketConnectionFactoryOptions { MaxReadBufferSize = ReadAhead }, NullLogger.Instance);

        public EndPoint EndPoint => listening.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (true)
            {
                await door.WaitForRoomAsync(cancellationToken);
                Socket? accepted = null;
                try
                {
                    accepted = await listening.AcceptAsync(cancellationToken);
                }
                catch (SocketException fault) when (fault.SocketErrorCode != SocketError.OperationAborted)
                {
                    // Reset by its client while it waited in the system's queue: the next one is taken instead.
                }
                catch (Exception fault)
                    when (fault is SocketException or ObjectDisposedException or OperationCanceledException)
                {
                    // The server has stopped listening.
                    door.GiveBackRoom();
                    return null;
                }

                if (accepted is not null && door.TryLetIn(accepted.RemoteEndPoint))
                {
                    // The door gives the room back once the connection ends.
                    accepted.NoDelay = true;
                    return _connections.Create(accepted);
                }

                accepted?.Dispose();
                door.GiveBackRoom();
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            listening.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            listening.Dispose();
            _connections.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
