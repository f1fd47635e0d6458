namespace Savannah.Protocol;

/// <summary>What the back-end says to a client.</summary>
[Union(0, typeof(SocketReady))]
[Union(1, typeof(CallAnswered))]
[Union(2, typeof(CallRefused))]
[Union(3, typeof(BackendNotification))]
[Union(4, typeof(TopicMessage))]
[Union(5, typeof(TopicPresence))]
public interface IBackendEvent;

public sealed record SocketReady : IBackendEvent;

/// <param name="Result">The packed answer, of the type that the request names.</param>
public sealed record CallAnswered(int Number, byte[] Result) : IBackendEvent;

public sealed record CallRefused(int Number, BackendError Error) : IBackendEvent;
