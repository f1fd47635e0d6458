/*
 * Holds the SQL that brings a database file up to date, which Database runs when it opens one. The
 * file's user_version is the index of the next step: a new file runs them all, one at version 1
 * starts with clan_players, and one beyond the last is refused. Each step commits together with
 * its new version number.
 */
namespace Savannah.Server;

/// <summary>The tables. A file's version is the number of steps it has had: add steps, and never change one.</summary>
internal static class Schema
{
    /// <summary>
    /// Rows are inserted elsewhere by position, without column names, so a step that adds a column
    /// must change those statements too. The unique key on notifications is what lets REPLACE drop
    /// an earlier note.
    /// </summary>
    public static readonly string[] Steps =
    [
        """
        CREATE TABLE users (
            id TEXT PRIMARY KEY, device_hash TEXT NOT NULL UNIQUE, handle TEXT NOT NULL, metadata TEXT NOT NULL);
        CREATE TABLE friends (
            user_id TEXT NOT NULL, other_id TEXT NOT NULL, state INTEGER NOT NULL, PRIMARY KEY (user_id, other_id));
        CREATE TABLE notifications (
            id TEXT PRIMARY KEY, user_id TEXT NOT NULL, code INTEGER NOT NULL, sender_id TEXT NOT NULL,
            created_at INTEGER NOT NULL, UNIQUE (user_id, code, sender_id));
        CREATE TABLE messages (
            id TEXT NOT NULL, topic TEXT NOT NULL, sender_id TEXT NOT NULL, created_at INTEGER NOT NULL,
            data TEXT NOT NULL);
        CREATE INDEX messages_by_topic ON messages (topic);
        CREATE TABLE records (
            user_id TEXT NOT NULL, bucket TEXT NOT NULL, collection TEXT NOT NULL, name TEXT NOT NULL,
            value TEXT NOT NULL, version INTEGER NOT NULL, PRIMARY KEY (user_id, bucket, collection, name));
        CREATE TABLE clan_scores (
            app TEXT NOT NULL, year INTEGER NOT NULL, week INTEGER NOT NULL, day INTEGER NOT NULL,
            clan INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (app, year, week, day, clan))
        """,
        """
        CREATE TABLE clan_players (
            app TEXT NOT NULL, year INTEGER NOT NULL, week INTEGER NOT NULL, day INTEGER NOT NULL,
            user_id TEXT NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (app, year, week, day, user_id))
        """,
        "CREATE INDEX messages_by_sender ON messages (sender_id)",
    ];
}
