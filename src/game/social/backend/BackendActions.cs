/*
 * Carries the game's requests to the client of ConnectionManager and reports their outcome in one
 * way. A public method builds a request and gives it to Send, or to Order when only success
 * counts. An error ends up in Fail, which logs it if it has a text for it and then calls onError.
 * Notifications are handled here too, as is the record with the copy of the saved game, which is
 * written and read under RestoreKey.
 */
namespace Savannah.Game.Social;

/// <summary>
/// Every request that the game makes of the back-end. Callbacks run later, on the main thread, and any may be left out.
/// Nothing is retried.
/// </summary>
public static partial class BackendActions
{
    /// <summary>The log line of a failure, with the error's code and message.</summary>
    private const string PlainFailure = "Error: code '{0}' with '{1}'.";

    private static readonly ILog Log = LogManager.GetLogger(nameof(BackendActions), LogLevel.None);

    /// <summary>
    /// Writing and reading share this key. A change to any part of it would put the copies already
    /// stored out of reach.
    /// </summary>
    private static RecordKey RestoreKey => new(NetworkUtils.BundleId, "stats", "playerstats");

    public static void ListNotifications(Action<BackendNotification[]>? onOk, Action? onError = null)
    {
        // Asked for once with this limit; no further page is fetched.
        const int limit = 100;
        Send(new ListNotificationsRequest(limit), onOk, Ignoring(onError), Failure("Error listing notifications"));
    }

    public static void DeleteNotifications(IReadOnlyCollection<string> ids, Action? onOk = null, Action? onError = null)
    {
        var request = new DeleteNotificationsRequest([.. ids]);
        // Nothing to delete counts as success: onOk runs at once and no request is sent.
        if (ids.Count == 0)
            onOk?.Invoke();
        else
            Order(request, onOk, Ignoring(onError), Failure("Error deleting notifications"));
    }

    public static void DeleteNotifications(
        IEnumerable<BackendNotification> list, Action? onOk = null, Action? onError = null) =>
        DeleteNotifications([.. list.Select(notification => notification.Id)], onOk, onError);

    public static void DeleteNotification(string id, Action? onOk = null, Action? onError = null) =>
        DeleteNotifications([id], onOk, onError);

    /// <summary>Stores the copy of the saved game. <paramref name="onOk"/> runs only when the server has it.</summary>
    public static void UpdateRestoreInfo(
        string metaData, Action? onOk = null, Action<BackendError>? onError = null) => Send(
        new WriteRecordRequest(RestoreKey, metaData),
        record =>
        {
            Log.InfoF("Stored record has version '{0}'", record.Version);
            onOk?.Invoke();
        },
        onError,
        PlainFailure);

    public static void FetchProfileToRestore(
        Action<StoredRecord>? onOk, Action? onNoData = null, Action<BackendError>? onError = null) => Send(
        new FetchRecordRequest(RestoreKey, ConnectionManager.I.Session?.UserId ?? ""),
        records =>
        {
            Log.Info("Fetched Successfully: " + records.Length);
            // An empty answer is a success that found no copy, so it leads to onNoData and not to
            // onError. Of several records, the first is taken.
            if (records is [var record, ..])
                onOk?.Invoke(record);
            else
                onNoData?.Invoke();
        },
        onError,
        PlainFailure);

    /// <summary>
    /// Returns a format string: {0} and {1} stay in it as they are until Fail supplies the code and
    /// the message. The text passed in must therefore hold no braces of its own.
    /// </summary>
    private static string Failure(string what) => what + ": Code [{0}] : Message [{1}]";

    /// <summary>
    /// Fits a callback without an argument to one that takes the error. Only the caller goes
    /// without the details, as Fail does its logging first.
    /// </summary>
    private static Action<BackendError> Ignoring(Action? onError) => _ => onError?.Invoke();

    /// <summary>Sends a request whose answer tells nothing but that it succeeded.</summary>
    private static void Order<TResult>(
        IBackendRequest<TResult> request, Action? onOk, Action<BackendError>? onError, string? failure)
        where TResult : class =>
        Send(request, _ => onOk?.Invoke(), onError, failure);

    /// <summary>
    /// Wraps both callbacks, so the client gets one to call even when the caller left its own out.
    /// </summary>
    private static void Send<TResult>(
        IBackendRequest<TResult> request, Action<TResult>? onOk, Action<BackendError>? onError, string? failure)
        where TResult : class =>
        ConnectionManager.I.Client.Send(
            request, result => onOk?.Invoke(result), error => Fail(error, onError, failure));

    private static void Fail(BackendError error, Action<BackendError>? onError, string? failure)
    {
        // A null text means that nothing is logged here, but onError runs all the same. The cast
        // makes the line show the code's number and not its name.
        if (failure is not null)
            Log.ErrF(failure, (int)error.Code, error.Message);
        onError?.Invoke(error);
    }
}
