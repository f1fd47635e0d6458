using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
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
/// A connection that is let in waits, as a bare socket, for its first bytes, and only then does Kestrel make a
/// connection of it; one that sends nothing for <see cref="ConnectionDoor.Patience"/> is closed here.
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

    /// <summary>Why the gate closed a connection that waited for its first bytes.</summary>
    private enum Closing
    {
        None,
        Silence,
        Stop,
    }

    private sealed class Listener : IConnectionListener
    {
        private readonly Socket _listening;
        private readonly ConnectionDoor _door;
        private readonly SocketConnectionContextFactory _connections =
            new(new SocketConnectionFactoryOptions { MaxReadBufferSize = ReadAhead }, NullLogger.Instance);

        /// <summary>The connections that have spoken, in the order that they did, for Kestrel to take.</summary>
        private readonly Channel<Socket> _spoken = Channel.CreateUnbounded<Socket>(
            new UnboundedChannelOptions { SingleReader = true });

        private readonly CancellationTokenSource _closing = new();
        private readonly TaskCompletionSource _allLetGo = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly Task _taking;
        private int _waiting;

        public Listener(Socket listening, ConnectionDoor door)
        {
            (_listening, _door) = (listening, door);
            _taking = Task.Run(TakeAsync);
        }

        public EndPoint EndPoint => _listening.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                return _connections.Create(await _spoken.Reader.ReadAsync(cancellationToken));
            }
            catch (ChannelClosedException)
            {
                return null;
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            _listening.Dispose();
            return ValueTask.CompletedTask;
        }

        public async ValueTask DisposeAsync()
        {
            // The connections that still wait for their first bytes are closed, and their places given back, before
            // the door goes.
            _listening.Dispose();
            await _closing.CancelAsync();
            await _taking;
            if (Volatile.Read(ref _waiting) == 0)
                _allLetGo.TrySetResult();
            await _allLetGo.Task;
            while (_spoken.Reader.TryRead(out Socket? unserved))
            {
                EndPoint? remote = unserved.RemoteEndPoint;
                unserved.Dispose();
                _door.LetGo(remote, wasSilent: false);
            }
            _connections.Dispose();
            _closing.Dispose();
        }

        /// <summary>Takes connections from the system for as long as the server listens.</summary>
        private async Task TakeAsync()
        {
            try
            {
                while (await TakeOneAsync())
                {
                }
            }
            catch (OperationCanceledException)
            {
                // The server stopped while it was full.
            }
            finally
            {
                _spoken.Writer.TryComplete();
            }
        }

        /// <summary>Takes the next connection once the server has room for it. False once it has stopped listening.</summary>
        private async Task<bool> TakeOneAsync()
        {
            await _door.WaitForRoomAsync(_closing.Token);
            Socket? accepted = null;
            try
            {
                accepted = await _listening.AcceptAsync(_closing.Token);
            }
            catch (SocketException fault) when (fault.SocketErrorCode != SocketError.OperationAborted)
            {
                // Reset by its client while it waited in the system's queue: the next one is taken instead.
            }
            catch (Exception fault)
                when (fault is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                _door.GiveBackRoom();
                return false;
            }

            EndPoint? remote = accepted?.RemoteEndPoint;
            if (accepted is not null && _door.TryLetIn(remote))
            {
                accepted.NoDelay = true;
                Interlocked.Increment(ref _waiting);
                _ = AwaitFirstBytesAsync(accepted, remote);
                return true;
            }

            accepted?.Dispose();
            _door.GiveBackRoom();
            return true;
        }

        /// <summary>
        /// Hands the connection to Kestrel once its first bytes have come, or closes it: a connection that says
        /// nothing costs the server no more than its socket meanwhile, where Kestrel's own would hold ten kilobytes
        /// for each, long enough to outlive the collections that come meanwhile and make every one of them slower.
        /// </summary>
        private async Task AwaitFirstBytesAsync(Socket socket, EndPoint? remote)
        {
            var end = new Ending(socket, _closing.Token);
            using (var patience = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token))
            using (patience.Token.Register(static ending => ((Ending)ending!).Reach(), end))
            {
                patience.CancelAfter(ConnectionDoor.Patience);
                try
                {
                    // An empty read ends once bytes have come, or the client has gone, or the socket is closed.
                    await socket.ReceiveAsync(Memory<byte>.Empty, SocketFlags.None);
                }
                catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
                {
                    // Gone, or closed by the end.
                }
            }

            if (end.Reason is Closing.None && HasBytes(socket) && _spoken.Writer.TryWrite(socket))
            {
                // The door gives the room back once Kestrel's connection ends.
            }
            else
            {
                socket.Dispose();
                _door.LetGo(remote, wasSilent: end.Reason is Closing.Silence);
            }

            if (Interlocked.Decrement(ref _waiting) == 0 && _closing.IsCancellationRequested)
                _allLetGo.TrySetResult();
        }

        private static bool HasBytes(Socket socket)
        {
            try
            {
                return socket.Available > 0;
            }
            catch (ObjectDisposedException)
            {
                return false;
            }
        }

        /// <summary>
        /// Closes a waiting connection at the end of its patience, or when the server stops. One whose bytes have come
        /// meanwhile is left to its read, which ends of itself: on a machine too busy to have noticed the bytes in five
        /// seconds, the connection still spoke in time.
        /// </summary>
        private sealed class Ending(Socket socket, CancellationToken stopping)
        {
            /// <summary>Why the gate closed the connection.</summary>
            public Closing Reason { get; private set; }

            public void Reach()
            {
                if (!stopping.IsCancellationRequested && HasBytes(socket))
                    return;

                Reason = stopping.IsCancellationRequested ? Closing.Stop : Closing.Silence;
                socket.Dispose();
            }
        }
    }
}
