using Microsoft.Data.Sqlite;

namespace Mendwell.Engine.Storage;

/// <summary>
/// The save in a data folder. Trouble with the disk never stops the game: what cannot be written stays in memory and is
/// tried again, and a file that holds anything but what this store last saw in it is moved aside, never overwritten.
/// </summary>
public sealed class SqliteStore : MemoryStore, IDisposable
{
    public const string FileName = "save.db";
    public const string BackupName = "backup.db";

    private const string LockName = "save.lock";

    private static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    /// <summary>How Linux, macOS and Windows say that someone else has locked a file.</summary>
    private static readonly int[] LockedErrors = [11, 35, unchecked((int)0x80070020)];

    private readonly string _folder;
    private readonly TimeProvider _clock;
    private readonly Action<SaveTrouble, string> _tell;
    private readonly Dictionary<string, string> _saved;
    private readonly Dictionary<string, string?> _unsaved = [];
    private FileStream? _lock;
    private SaveFile? _file;
    private long? _failedAt;

    /// <param name="folder">Made if it is missing.</param>
    /// <param name="clock">Times the retries.</param>
    /// <param name="tell">Hears of each trouble once, with a detail for the log.</param>
    /// <exception cref="SaveInUseException">Another copy of the game is running on this folder.</exception>
    public SqliteStore(string folder, TimeProvider clock, Action<SaveTrouble, string> tell)
    {
        (_folder, _clock, _tell) = (Path.GetFullPath(folder), clock, tell);
        if (Attempt(Lock) is SaveInUseException inUse)
        {
            throw inUse;
        }

        _saved = SaveFile.Read(SavePath) ?? Recover();
        foreach (var (key, value) in _saved)
        {
            SetString(key, value);
        }

        base.Commit();
        Flush();
        BackUp();
    }

    /// <summary>Whether everything committed is on the disk.</summary>
    public bool IsSaved => _unsaved.Count == 0;

    private string SavePath => Path.Combine(_folder, FileName);

    private string BackupPath => Path.Combine(_folder, BackupName);

    public override void Commit()
    {
        foreach (var key in UncommittedKeys)
        {
            _unsaved[key] = Values.GetValueOrDefault(key);
        }

        base.Commit();
        if (!IsSaved && (_failedAt is not { } failedAt || _clock.GetElapsedTime(failedAt) >= RetryInterval))
        {
            Flush();
        }
    }

    /// <summary>Tries at once to write what is committed and not yet on the disk, and tells whether it is there now.</summary>
    public bool Flush()
    {
        if (Attempt(WriteUnsaved) is not { } failure)
        {
            _failedAt = null;
            if (_saved.Count == 0)
            {
                // Progress that was wiped must not live on in the backup.
                BackUp();
            }

            return true;
        }

        _file?.Dispose();
        _file = null;
        var isNews = _failedAt is null;
        _failedAt = _clock.GetTimestamp();
        if (isNews)
        {
            _tell(SaveTrouble.CannotWrite, failure.Message);
        }

        return false;
    }

    /// <summary>Renews the backup and lets go of the folder. Writes that were never committed are dropped.</summary>
    public void Dispose()
    {
        if (!IsSaved)
        {
            Flush();
        }

        BackUp();
        _file?.Dispose();
        _lock?.Dispose();
    }

    /// <summary>Runs file work, and returns its failure if it had one.</summary>
    private static Exception? Attempt(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            return failure;
        }
    }

    private void Lock()
    {
        Directory.CreateDirectory(_folder);
        try
        {
            _lock ??= new FileStream(Path.Combine(_folder, LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException failure) when (LockedErrors.Contains(failure.HResult))
        {
            throw new SaveInUseException(_folder, failure);
        }
    }

    private Dictionary<string, string> Recover()
    {
        if (SaveFile.Read(BackupPath) is { } backup)
        {
            _tell(SaveTrouble.Restored, $"{SavePath} cannot be opened; its backup is used.");
            return backup;
        }

        if (File.Exists(SavePath) || File.Exists(BackupPath))
        {
            Attempt(() => SaveFile.MoveAside(BackupPath));
            _tell(SaveTrouble.Reset, $"Neither {SavePath} nor a backup can be opened.");
        }

        return [];
    }

    private void WriteUnsaved()
    {
        _file ??= Connect();
        _file.Write(_unsaved);
        foreach (var (key, value) in _unsaved)
        {
            _saved.Put(key, value);
        }

        _unsaved.Clear();
    }

    private SaveFile Connect()
    {
        Lock();
        if (SaveFile.Read(SavePath) is not { } found || found.Count != _saved.Count || found.Except(_saved).Any())
        {
            SaveFile.MoveAside(SavePath);
            SaveFile.Create(SavePath, _saved);
        }

        return SaveFile.Open(SavePath);
    }

    // A backup that fails leaves the one before it, which is still a good one.
    private void BackUp()
    {
        if (_file is not null && Attempt(() => SaveFile.Create(BackupPath, _saved)) is { } failure)
        {
            Log.Warn($"The backup was not renewed: {failure.Message}");
        }
    }
}
