/*
 * Exercises PrefStore when its database holds a damaged row or cannot be written. Each test opens
 * stores on a TempDataDirectory with `_log.Add` as the log callback, breaks the file or its
 * directory, then checks the values still readable and the number of lines logged. xUnit builds a
 * new instance for each test, so `_log` starts empty, but within a test it gathers lines from all
 * the stores opened there. ExecuteOn changes the database behind the store's back.
 */
using FireRescue.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace FireRescue.Tests.Storage;

public class PrefStoreFailureTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void RowsWithAValueThatDoesNotFitTheirKindReadAsAbsentAndAreDropped()
    {
        using var dir = new TempDataDirectory();
        using (PrefStore store = PrefStore.Open(dir.Path, _log.Add))
        {
            store.SetInt("good", 1);
            store.SetInt("bad", 2);
        }

        // Needs the first store disposed, since that is what flushed both rows. The row for "bad"
        // stays, but without its integer.
        ExecuteOn(dir.DbPath, "UPDATE prefs SET int_value = NULL WHERE key = 'bad'");

        using (PrefStore store = PrefStore.Open(dir.Path, _log.Add))
        {
            Assert.Equal(1, store.GetInt("good"));
            Assert.False(store.HasKey("bad"));
        }

        using PrefStore again = PrefStore.Open(dir.Path, _log.Add);
        Assert.False(again.HasKey("bad"));
        // One line for all three opens: had the bad row stayed on disk, the last open would have
        // reported it again.
        Assert.Single(_log);
        Assert.Empty(dir.CorruptCopies());
    }

    // A directory where SQLite wants its rollback journal makes every commit fail, even for root,
    // which stands in for a read-only or full disk without needing permissions to bite.
    [Fact]
    public void FailedFlushesLogOnceKeepValuesInMemoryAndRecover()
    {
        using var dir = new TempDataDirectory();
        using PrefStore store = PrefStore.Open(dir.Path, _log.Add);
        store.SetInt("coins", 1);
        store.Save();

        string blocker = dir.DbPath + "-journal";
        Directory.CreateDirectory(blocker);
        store.SetInt("coins", 2);
        store.Save();
        // About 1200 frames over 20 simulated seconds, with a new value in each, so the store
        // stays dirty and the flush interval of three seconds runs out several times.
        for (double t = 0; t < 20; t += 1.0 / 60)
        {
            store.SetFloat("sound", (float)t);
            store.Tick(t);
        }

        Assert.Single(_log);
        Assert.Contains("could not save", _log[0]);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(blocker);
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        // The second line comes from the recovery: one line when saving starts to fail, one when
        // it works again.
        Assert.Equal(2, _log.Count);

        using PrefStore reopened = PrefStore.Open(dir.Path, _ => { });
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(store.GetFloat("sound"), reopened.GetFloat("sound"));
    }

    [FactWhenPermissionsApply]
    public void ReadOnlyDirectoryNeverThrowsAndSaysSoOnce()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // skipped by the attribute; this guard is for the platform analyzer
        }

        using var dir = new TempDataDirectory();
        using (PrefStore store = PrefStore.Open(dir.Path, _log.Add))
        {
            store.SetInt("coins", 5);
        }

        // The directory's mode only stops files being created or removed in it; the existing
        // database stays writable unless its own mode changes too.
        File.SetUnixFileMode(dir.DbPath, UnixFileMode.UserRead);
        File.SetUnixFileMode(dir.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using (PrefStore store = PrefStore.Open(dir.Path, _log.Add))
        {
            Assert.Equal(5, store.GetInt("coins"));
            store.SetInt("coins", 6);
            store.Save();
            store.Tick(0);
            store.Tick(10);
            Assert.Equal(6, store.GetInt("coins"));
        }

        Assert.Single(_log);

        // A missing store in a read-only directory cannot even be created: memory only, also one line.
        _log.Clear();
        using PrefStore fresh = PrefStore.Open(Path.Combine(dir.Path, "sub"), _log.Add);
        fresh.SetInt("coins", 1);
        fresh.Save();
        Assert.Equal(1, fresh.GetInt("coins"));
        Assert.Single(_log);
    }

    internal static void ExecuteOn(string path, string sql)
    {
        // Without pooling, disposing the connection closes the file, so no idle handle outlives
        // this call.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
