/*
 * Checks that the store on disk keeps what was committed through restarts, damaged files, failed
 * writes and a folder that goes missing. Tests open stores on one scratch folder, and each trouble
 * that a store reports is added to _told. Play leaves a closed, filled save to start from,
 * SaveFile reads the files without going through a store, and Wait moves the manual clock so that
 * a store tries again without real waiting.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Mendwell.Tests.Engine;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();
    private readonly ManualClock _clock = new(DateTime.UnixEpoch);
    private readonly List<SaveTrouble> _told = [];

    // The name has everything that means something in a connection string or an address.
    private string Folder => _scratch["a b;c=d#é%20"];

    private string Save => Path.Combine(Folder, SqliteStore.FileName);

    private string Backup => Path.Combine(Folder, SqliteStore.BackupName);

    private string Aside => Path.Combine(Folder, "save.damaged-1.db");

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void What_was_committed_is_there_at_the_next_start_and_nothing_else()
    {
        using (var store = Open())
        {
            store.SetInt("Gone", 1);
            store.Commit();
            store.DeleteAll();
            store.SetString("Name'); --", "Zoë 花\n");
            store.SetString("Code", "007");
            store.Commit();
            store.SetInt("Uncommitted", 1);
        }

        using var again = Open();

        Assert.Equal(new Dictionary<string, string> { ["Name'); --"] = "Zoë 花\n", ["Code"] = "007" }, again.Values);
        Assert.Empty(_told);
    }

    [Fact]
    public void A_step_that_changes_nothing_allocates_nothing()
    {
        using var store = Open();
        void Step()
        {
            // The number is too large for the runtime's cache of small number strings, so turning
            // it into text on each step would show up as an allocation.
            store.SetInt("Gold", store.GetInt("Gold", 123456));
            store.Commit();
        }

        Step();

        Allocations.AssertNone(Step);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.001)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    public void A_truncated_save_is_moved_aside_untouched_and_the_backup_restored(double share)
    {
        var values = Play();
        var whole = File.ReadAllBytes(Save);
        // A share of 0 leaves an empty file, which SQLite by itself would accept as a new, empty
        // database, so the store has to recognise it as damage.
        var damaged = whole[..(int)(whole.Length * share)];
        File.WriteAllBytes(Save, damaged);

        using var store = Open();

        Assert.Equal([SaveTrouble.Restored], _told);
        Assert.Equal(values, store.Values);
        Assert.Equal(values, SaveFile.Read(Save));
        Assert.Equal(damaged, File.ReadAllBytes(Aside));
    }

    [Fact]
    public void A_wipe_reaches_the_backup_at_once_and_leaves_no_trace_in_the_files()
    {
        Play();
        using (var store = Open())
        {
            store.SetString("Profile", "the-players-id");
            store.Commit();

            store.DeleteAll();
            store.Commit();
            Assert.Empty(SaveFile.Read(Backup)!);
        }

        // SQLite can leave deleted text in free pages, so the raw contents of each file are
        // searched, once the store has closed them.
        Assert.All(Directory.GetFiles(Folder), file => Assert.DoesNotContain("the-players-id", File.ReadAllText(file)));
    }

    [Fact]
    public void Without_a_good_backup_the_game_begins_afresh_and_keeps_every_damaged_file()
    {
        Play();
        // The first name for a damaged file is already taken, so the two new ones must find others
        // and not overwrite it.
        File.WriteAllText(Aside, "earlier");
        File.WriteAllText(Save, "save");
        File.WriteAllText(Backup, "backup");

        using var store = Open();

        Assert.Equal([SaveTrouble.Reset], _told);
        Assert.Empty(store.Values);
        Assert.Equal(["backup", "earlier", "save"], Directory.GetFiles(Folder, "*damaged*.db").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_failed_write_leaves_no_half_step_and_is_told_once_and_retried()
    {
        using var store = Open();
        // FAIL stops the statement but, unlike ROLLBACK, leaves the transaction open with the
        // earlier writes in it. Cost would therefore reach the file if the store committed in
        // spite of the error.
        Execute("CREATE TRIGGER fault BEFORE INSERT ON entries WHEN new.key = 'Prize' BEGIN SELECT RAISE(FAIL, 'full'); END");

        store.SetInt("Cost", 1);
        store.SetInt("Prize", 1);
        store.Commit();
        // This second attempt fails as well, yet _told must still hold a single report.
        Wait(store);

        Assert.Equal([SaveTrouble.CannotWrite], _told);
        Assert.Empty(SaveFile.Read(Save)!);

        Execute("DROP TRIGGER fault");
        Wait(store);

        Assert.True(store.IsSaved);
        Assert.Equal(["Cost", "Prize"], SaveFile.Read(Save)!.Keys.Order());
    }

    [Fact]
    public void A_folder_that_comes_back_gets_the_progress_and_keeps_the_save_that_it_had()
    {
        var earlier = Play();
        Directory.Move(Folder, _scratch["away"]);
        // A file with the folder's name keeps the store from creating the folder anew, so the
        // progress has to stay in memory until the real one returns.
        File.WriteAllText(Folder, "in the way");

        using var store = Open();
        store.SetInt("Gold", 1);
        store.Commit();
        File.Delete(Folder);
        Directory.Move(_scratch["away"], Folder);
        Wait(store);

        Assert.Equal([SaveTrouble.CannotWrite], _told);
        Assert.Equal(store.Values, SaveFile.Read(Save));
        Assert.Equal(earlier, SaveFile.Read(Aside));
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        using (Open())
        {
            Assert.Throws<SaveInUseException>(Open);
        }

        Open().Dispose();
    }

    private SqliteStore Open() => new(Folder, _clock, (trouble, _) => _told.Add(trouble));

    /// <summary>
    /// The clock must move at least as far as the store's pause between attempts; the commit then
    /// makes it try again, even with nothing new to write.
    /// </summary>
    private void Wait(SqliteStore store)
    {
        _clock.Advance(TimeSpan.FromSeconds(5));
        store.Commit();
    }

    private Dictionary<string, string> Play()
    {
        using var store = Open();
        for (var i = 0; i < 500; i++)
        {
            store.SetInt($"Key{i}", i);
        }

        store.Commit();
        // A copy, so that the values remain comparable after this store is closed and others have
        // changed the file.
        return new(store.Values);
    }

    private void Execute(string statement)
    {
        // Without pooling the connection really closes on disposal and does not hold on to the
        // file behind the store's back.
        using var connection =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Save, Pooling = false }.ToString());
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}
