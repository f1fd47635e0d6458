using Microsoft.Data.Sqlite;

namespace Savannah.Server;

/// <summary>
/// The back-end's SQLite file. SQL is given as an interpolated string whose holes become parameters, so no value can
/// ever be read as SQL. It is not for two threads at once.
/// </summary>
internal sealed class Database : IDisposable
{
    private const string FileName = "backend.db";

    // SQLite's error codes for a damaged file.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly SqliteConnection _connection;

    /// <param name="directory">Null keeps everything in memory.</param>
    public Database(string? directory)
    {
        string source = directory is null ? ":memory:" : Path.Combine(directory, FileName);
        var settings = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();
            Run("PRAGMA journal_mode = WAL");
            Migrate();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Opens the database, or a new one in place of a damaged one if the options allow that.</summary>
    public static Database Open(ServerOptions options)
    {
        try
        {
            return new Database(options.DataDirectory);
        }
        catch (SqliteException damage)
            when (options.SetsDamagedDatabaseAside && damage.SqliteErrorCode is Corrupt or NotADatabase)
        {
            string path = Path.Combine(options.DataDirectory!, FileName);
            string aside = $"{path}.damaged-{Path.GetRandomFileName()}";
            options.Log($"{path} is damaged and will be set aside: {damage.Message}");
            foreach (string ending in (string[])["-wal", "-shm", ""])
            {
                if (File.Exists(path + ending))
                    File.Move(path + ending, aside + ending);
            }

            return new Database(options.DataDirectory);
        }
    }

    public void Execute(FormattableString sql)
    {
        using SqliteCommand command = Prepare(sql);
        command.ExecuteNonQuery();
    }

    public T[] Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using SqliteCommand command = Prepare(sql);
        using SqliteDataReader rows = command.ExecuteReader();
        List<T> found = [];
        while (rows.Read())
            found.Add(read(rows));
        return [.. found];
    }

    /// <summary>The number that a query of one row and one column gives.</summary>
    public long Number(FormattableString sql) => Query(sql, row => row.GetInt64(0))[0];

    /// <summary>Makes several writes count all together or not at all.</summary>
    public void Atomically(Action writes)
    {
        using SqliteTransaction transaction = _connection.BeginTransaction();
        writes();
        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    private void Migrate()
    {
        long version = Number($"PRAGMA user_version");
        if (version > Schema.Steps.Length)
            throw new ServerStartException("The database was written by a newer version of the server.");

        for (; version < Schema.Steps.Length; version++)
            Atomically(() => Run($"{Schema.Steps[version]}; PRAGMA user_version = {version + 1}"));
    }

    private void Run(string script)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = script;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        SqliteCommand command = _connection.CreateCommand();
        object[] names = [.. sql.GetArguments()
            .Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value).ParameterName)];
        command.CommandText = string.Format(sql.Format, names);
        return command;
    }
}
