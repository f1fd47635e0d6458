namespace Savannah.Online;

// The queue of what the service has said, and the events that it turns into.
public sealed partial class RoomClient
{
    public event Action? Connected;

    public event Action<ConnectFailure>? ConnectFailed;

    /// <summary>A connection that was ready has ended, and with it any stay in a room.</summary>
    public event Action? Disconnected;

    public event Action? Joined;

    public event Action<EntryKind>? JoinFailed;

    public event Action? Left;

    public event Action<RoomPlayer>? PlayerJoined;

    public event Action<RoomPlayer>? PlayerLeft;

    public event Action<RoomPlayer>? MasterChanged;

    public event Action<RoomProperties>? PropertiesChanged;

    /// <summary>An object was created, destroyed, called or streamed.</summary>
    public event Action<IRoomEvent>? ObjectMessage;

    /// <summary>Works through the queue. A listener that pauses it holds back the very next message.</summary>
    public void Pump()
    {
        if (IsConnected && _clock.NextQuery() is { } query)
            Send(query);

        // Noted before the queue is emptied, or a last word that came just before the end would be lost.
        var ended = _link?.EndReason is null ? null : _link;
        while (!IsPaused && _link is { } link && link.TryTake(out IRoomEvent message, out long arrival))
            Handle(message, arrival);

        if (!IsPaused && ended is not null && ended == _link)
            End(ended.WasRefused ? ConnectFailure.Refused : ConnectFailure.Unreachable);
    }

    private void Handle(IRoomEvent message, long arrival)
    {
        switch (message)
        {
            case Welcome welcome:
                IsConnected = true;
                _clock.Set(welcome.ServerTime, arrival);
                Connected?.Invoke();
                break;
            case Overloaded:
                End(ConnectFailure.UserLimit);
                break;
            case ClockReading reading:
                _clock.Read(reading, arrival);
                break;
            case RoomEntered entered:
                Current = new JoinedRoom(entered);
                Joined?.Invoke();
                break;
            case EntryRefused refused:
                JoinFailed?.Invoke(refused.Kind);
                break;
            case RoomExited:
                Left?.Invoke();
                break;
            case var _ when Current is { } room:
                HandleInRoom(room, message);
                break;
        }
    }

    private void HandleInRoom(JoinedRoom room, IRoomEvent message)
    {
        switch (message)
        {
            case PlayerEntered entered:
                room.Add(entered.Player);
                PlayerJoined?.Invoke(entered.Player);
                break;
            case PlayerExited exited when room.FindPlayer(exited.Actor) is { } player:
                bool wasMaster = player == room.Master;
                room.Remove(player);
                if (wasMaster)
                    MasterChanged?.Invoke(room.Master);
                PlayerLeft?.Invoke(player);
                break;
            case PropertiesWritten written:
                RoomProperties changes = room.Apply(written);
                PropertiesChanged?.Invoke(changes);
                break;
            default:
                ObjectMessage?.Invoke(message);
                break;
        }
    }

    private void End(ConnectFailure failure)
    {
        bool wasConnected = IsConnected;
        _link?.Dispose();
        (_link, Current, IsConnected) = (null, null, false);
        if (wasConnected)
            Disconnected?.Invoke();
        else
            ConnectFailed?.Invoke(failure);
    }
}
