using System.Text;

namespace Savannah.Server;

/// <summary>
/// The texts that users store for themselves, such as the copy of a saved game. What one account keeps is bounded,
/// in number and in bytes, so that accounts made for nothing else can't fill the disk.
/// </summary>
internal sealed class Records(Database database, ServerOptions options)
{
    private const int MostPerUser = 16;

    public StoredRecord Write(string userId, RecordKey key, string value)
    {
        if (Read(userId, key) is []
            && database.Number($"SELECT COUNT(*) FROM records WHERE user_id = {userId}") >= MostPerUser)
            throw new Refusal(BackendErrorCode.LimitReached, "Too many records.");

        long others = database.Number($"""
            SELECT COALESCE(SUM(LENGTH(CAST(value AS BLOB))), 0) FROM records
            WHERE user_id = {userId}
                AND NOT (bucket = {key.Bucket} AND collection = {key.Collection} AND name = {key.Name})
            """);
        if (others + Encoding.UTF8.GetByteCount(value) > options.RecordBytesPerAccount)
            throw new Refusal(BackendErrorCode.LimitReached, "The records are too large.");

        database.Execute($"""
            INSERT INTO records VALUES ({userId}, {key.Bucket}, {key.Collection}, {key.Name}, {value}, 1)
            ON CONFLICT DO UPDATE SET value = excluded.value, version = version + 1
            """);
        return Read(userId, key)[0];
    }

    public StoredRecord[] Fetch(string userId, RecordKey key, string ownerId) =>
        ownerId == userId ? Read(userId, key) : throw Refusal.Forbidden("A record is open only to its owner.");

    private StoredRecord[] Read(string userId, RecordKey key) => database.Query(
        $"""
        SELECT value, version FROM records
        WHERE user_id = {userId} AND bucket = {key.Bucket} AND collection = {key.Collection} AND name = {key.Name}
        """,
        row => new StoredRecord(key, row.GetString(0), row.GetInt64(1)));
}
