using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mendwell.Engine.Storage;

/// <summary>An SQLite file of keys and values: open for writing, or handled whole while it is closed.</summary>
public sealed class SaveFile : IDisposable
{
    private const int CorruptError = 11;
    private const int NotADatabaseError = 26;

    /// <summary>The endings of the files that make up one database.</summary>
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    private readonly SqliteConnection _connection;

    private SaveFile(SqliteConnection connection) => _connection = connection;

    /// <summary>Everything in a file, or null when it is missing, unreadable or damaged. The file is not changed.</summary>
    public static Dictionary<string, string>? Read(string path)
    {
        // SQLite takes an empty file for a new database, and would delete the log beside it.
        if (new FileInfo(path) is not { Exists: true, Length: > 0 })
        {
            return null;
        }

        // The second way needs no side files, so it works in a folder that cannot be written.
        foreach (var source in new[] { path, $"file:{Uri.EscapeDataString(path)}?immutable=1" })
        {
            try
            {
                using var connection = Connect(source, SqliteOpenMode.ReadOnly);
                return ReadAll(connection);
            }
            catch (SqliteException error) when (error.SqliteErrorCode is CorruptError or NotADatabaseError)
            {
                break;
            }
            catch (SqliteException)
            {
                continue;
            }
        }

        return null;
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>Replaces a file at one stroke, so that a half-made one never stands under its name.</summary>
    internal static void Create(string path, IReadOnlyDictionary<string, string> values)
    {
        var draft = path + ".new";
        File.Delete(draft);
        using (var file = new SaveFile(Connect(draft, SqliteOpenMode.ReadWriteCreate)))
        {
            file.Execute("PRAGMA journal_mode = MEMORY; CREATE TABLE entries (key TEXT PRIMARY KEY, value TEXT NOT NULL)");
            file.Write(values.Select(entry => new KeyValuePair<string, string?>(entry.Key, entry.Value)));
        }

        File.Move(draft, path, overwrite: true);
    }

    internal static SaveFile Open(string path)
    {
        var file = new SaveFile(Connect(path, SqliteOpenMode.ReadWrite));
        try
        {
            // A commit survives the death of the process without waiting for the disk; a power cut loses only whole steps.
            file.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");

            // What is deleted is overwritten too, or a wiped save would still hold it.
            file.Execute("PRAGMA secure_delete = ON");

            // SQLite opens a read-only file without complaint, so only a write finds out.
            file.Execute("PRAGMA user_version = 1");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Gives whatever there is of a file a name of its own, such as save.damaged-1.db.</summary>
    internal static void MoveAside(string path)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => Path.ChangeExtension(path, string.Create(CultureInfo.InvariantCulture, $"damaged-{number}.db")))
            .First(name => !Companions.Any(ending => Path.Exists(name + ending)));
        foreach (var ending in Companions.Where(ending => File.Exists(path + ending)))
        {
            File.Move(path + ending, aside + ending);
        }
    }

    /// <summary>Writes all the changes or none. A null value deletes its key.</summary>
    internal void Write(IEnumerable<KeyValuePair<string, string?>> changes)
    {
        using var transaction = _connection.BeginTransaction();
        using var command = _connection.CreateCommand();
        command.CommandText = """
            DELETE FROM entries WHERE key = $key AND $value IS NULL;
            INSERT INTO entries SELECT $key, $value WHERE $value IS NOT NULL ON CONFLICT DO UPDATE SET value = $value
            """;
        var (key, value) = (command.Parameters.Add("$key", SqliteType.Text), command.Parameters.Add("$value", SqliteType.Text));
        foreach (var change in changes)
        {
            (key.Value, value.Value) = (change.Key, change.Value ?? (object)DBNull.Value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static SqliteConnection Connect(string source, SqliteOpenMode mode)
    {
        var settings =
            new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        var connection = new SqliteConnection(settings.ConnectionString);
        connection.Open();
        return connection;
    }

    private static Dictionary<string, string>? ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        if (command.ExecuteScalar() is not "ok")
        {
            return null;
        }

        command.CommandText = "SELECT key, value FROM entries WHERE key IS NOT NULL AND value IS NOT NULL";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetString(1);
        }

        return values;
    }

    private void Execute(string statements)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = statements;
        command.ExecuteNonQuery();
    }
}
