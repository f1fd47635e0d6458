namespace Savannah.Protocol;

/// <summary>A request on its way to the back-end. The answer carries the same number.</summary>
public sealed record BackendCall(int Number, IBackendRequest Request);

/// <summary>What a client can ask of the back-end.</summary>
[Union(0, typeof(FunctionRequest))]
[Union(1, typeof(UpdateSelfRequest))]
[Union(2, typeof(FetchSelfRequest))]
[Union(3, typeof(FetchUsersRequest))]
[Union(4, typeof(ListFriendsRequest))]
[Union(5, typeof(AddFriendRequest))]
[Union(6, typeof(RemoveFriendRequest))]
[Union(7, typeof(BlockUserRequest))]
[Union(8, typeof(JoinRoomTopicRequest))]
[Union(9, typeof(JoinDirectTopicRequest))]
[Union(10, typeof(LeaveTopicRequest))]
[Union(11, typeof(SendMessageRequest))]
[Union(12, typeof(HistoryRequest))]
[Union(13, typeof(ListNotificationsRequest))]
[Union(14, typeof(DeleteNotificationsRequest))]
[Union(15, typeof(WriteRecordRequest))]
[Union(16, typeof(FetchRecordRequest))]
public interface IBackendRequest;

/// <summary>A request, with the type of its answer.</summary>
public interface IBackendRequest<TResult> : IBackendRequest where TResult : class;

/// <summary>The answer to a request that has nothing to tell but that it succeeded.</summary>
public sealed record Acknowledgement;

/// <summary>Calls one of the <see cref="ServerFunctions"/>. Payload and answer are JSON texts.</summary>
public sealed record FunctionRequest(string Id, string Payload) : IBackendRequest<string>;

public sealed record UpdateSelfRequest(string Metadata) : IBackendRequest<Acknowledgement>;

public sealed record FetchSelfRequest : IBackendRequest<BackendUser>;

/// <summary>Ids that the server doesn't know are missing from the answer.</summary>
public sealed record FetchUsersRequest(string[] UserIds) : IBackendRequest<BackendUser[]>;

public sealed record ListFriendsRequest : IBackendRequest<BackendFriend[]>;

/// <summary>Asks for friendship, or accepts the other's request.</summary>
public sealed record AddFriendRequest(string UserId) : IBackendRequest<Acknowledgement>;

/// <summary>Ends a friendship, or declines or withdraws a request.</summary>
public sealed record RemoveFriendRequest(string UserId) : IBackendRequest<Acknowledgement>;

public sealed record BlockUserRequest(string UserId) : IBackendRequest<Acknowledgement>;

public sealed record JoinRoomTopicRequest(string RoomName) : IBackendRequest<JoinedTopic>;

public sealed record JoinDirectTopicRequest(string UserId) : IBackendRequest<JoinedTopic>;

public sealed record LeaveTopicRequest(TopicId Topic) : IBackendRequest<Acknowledgement>;

/// <summary>The answer is the message as everyone in the topic gets it, the sender too.</summary>
public sealed record SendMessageRequest(TopicId Topic, string Data) : IBackendRequest<TopicMessage>;

/// <summary>The last direct messages with a user, newest first.</summary>
public sealed record HistoryRequest(string UserId, int Limit) : IBackendRequest<TopicMessage[]>;

/// <summary>The persistent notifications, oldest first.</summary>
public sealed record ListNotificationsRequest(int Limit) : IBackendRequest<BackendNotification[]>;

public sealed record DeleteNotificationsRequest(string[] Ids) : IBackendRequest<Acknowledgement>;

public sealed record WriteRecordRequest(RecordKey Key, string Value) : IBackendRequest<StoredRecord>;

/// <summary>The answer holds one record or none.</summary>
public sealed record FetchRecordRequest(RecordKey Key, string OwnerId) : IBackendRequest<StoredRecord[]>;
