using System.Collections.Concurrent;

namespace Savannah.Online;

/// <summary>
/// The client of the back-end. Every callback and event waits for <see cref="Pump"/>, and every request gets exactly
/// one of its two callbacks. It never retries.
/// </summary>
/// <param name="server">Null when the game is offline: everything then fails.</param>
public sealed partial class BackendClient(Uri? server, string serverKey, HttpMessageHandler handler) : IDisposable
{
    private const int Opening = 0;

    private readonly HttpClient _http = new(handler) { Timeout = Wire.Timeout };
    private readonly ConcurrentQueue<Action> _ready = new();
    private readonly Dictionary<int, (Action<byte[]> Answer, Action<BackendError> Fail)> _pending = [];
    private Link<BackendCall, IBackendEvent>? _link;
    private int _lastNumber = Opening;

    /// <summary>An open socket has ended, and not through <see cref="Disconnect"/>.</summary>
    public event Action<BackendError>? Disconnected;

    public event Action<BackendNotification>? Notified;

    public event Action<TopicMessage>? MessageReceived;

    public event Action<TopicPresence>? PresenceChanged;

    public bool IsConnected { get; private set; }

    /// <summary>Whether a request, or the opening of the socket, has yet to be answered.</summary>
    public bool IsAwaitingAnswers => _pending.Count > 0;

    /// <summary>Opens the socket, in place of any earlier one.</summary>
    public void Connect(Session session, Action onOk, Action<BackendError> onError)
    {
        Disconnect();
        _link = new Link<BackendCall, IBackendEvent>(session, Routes.Backend);
        _pending[Opening] = (_ => onOk(), onError);
    }

    /// <summary>Hangs up without waiting for the server, which may be the very thing that doesn't answer.</summary>
    public void Disconnect(Action? onDone = null)
    {
        Close(Unreachable("The connection was closed."));
        if (onDone is not null)
            _ready.Enqueue(onDone);
    }

    public void Send<TResult>(IBackendRequest<TResult> request, Action<TResult> onOk, Action<BackendError> onError)
        where TResult : class
    {
        if (!IsConnected)
        {
            _ready.Enqueue(() => onError(Unreachable("Not connected.")));
            return;
        }

        _pending[++_lastNumber] = (Answer, onError);
        _link!.Send(new BackendCall(_lastNumber, request));

        void Answer(byte[] packet)
        {
            if (Wire.Unpack<TResult>(packet) is { } result)
                onOk(result);
            else
                onError(new BackendError(BackendErrorCode.ServerFault, "The answer was malformed."));
        }
    }

    /// <summary>Runs the callbacks and raises the events that are due, on the calling thread.</summary>
    public void Pump()
    {
        // A callback that asks again while the socket is down must not keep this loop going.
        for (int due = _ready.Count; due > 0 && _ready.TryDequeue(out Action? callback); due--)
            Guard.Run(callback);

        while (_link is not null && _link.TryTake(out IBackendEvent message, out _))
            Guard.Run(message, Handle);

        // A refusal counts as a spent limit, which the game waits out rather than logging in anew.
        if (_link?.EndReason is { } reason)
            Lose(_link.WasRefused ? new BackendError(BackendErrorCode.LimitReached, reason) : Unreachable(reason));
    }

    public void Dispose()
    {
        Disconnect();
        _http.Dispose();
    }

    private static BackendError Unreachable(string reason) => new(BackendErrorCode.Unreachable, reason);

    private void Handle(IBackendEvent message)
    {
        switch (message)
        {
            case SocketReady when _pending.Remove(Opening, out var opening):
                IsConnected = true;
                opening.Answer([]);
                break;
            case CallAnswered answered when _pending.Remove(answered.Number, out var call):
                call.Answer(answered.Result);
                break;
            case CallRefused refused when _pending.Remove(refused.Number, out var call):
                call.Fail(refused.Error);
                break;
            case BackendNotification notification:
                Notified?.Invoke(notification);
                break;
            case TopicMessage line:
                MessageReceived?.Invoke(line);
                break;
            case TopicPresence presence:
                PresenceChanged?.Invoke(presence);
                break;
        }
    }

    private void Lose(BackendError error)
    {
        bool wasConnected = IsConnected;
        Close(error);
        if (wasConnected)
            Guard.Raise(Disconnected, listener => listener(error));
    }

    private void Close(BackendError error)
    {
        _link?.Dispose();
        (_link, IsConnected) = (null, false);
        foreach ((_, Action<BackendError> fail) in _pending.Values)
            _ready.Enqueue(() => fail(error));
        _pending.Clear();
    }
}
