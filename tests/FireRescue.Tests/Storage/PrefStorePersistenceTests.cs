/*
 * Checks what reaches the disk and when, by writing through one PrefStore and reading through
 * another opened on the same directory. Save, Dispose and Tick each flush pending changes, and the
 * tests cover all three. Every store that logs to `_log` does so through Open;
 * ReadWithoutDisposing discards its log and looks at the file while the first store is still open.
 */
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Storage;

public class PrefStorePersistenceTests
{
    private readonly List<string> _log = [];

    private PrefStore Open(TempDataDirectory dir) => PrefStore.Open(dir.Path, _log.Add);

    [Fact]
    public void SavedValuesOfEveryKindSurviveAReopen()
    {
        using var dir = new TempDataDirectory();
        using (PrefStore store = Open(dir))
        {
            store.SetInt("coins", int.MinValue);
            // Differs from the key above only in case, so a key column that ignored case would
            // lose one of the two.
            store.SetInt("Coins", int.MaxValue);
            store.SetFloat("sound", 0.1f);
            // SQLite turns a NaN bound as a REAL into NULL, so storing it as a plain number would
            // lose it.
            store.SetFloat("nan", float.NaN);
            store.SetFloat("inf", float.NegativeInfinity);
            store.SetString("LastClaim", "1700000000");
            store.SetString("empty", "");
            // The NUL sits before the last character, so text cut off at a NUL would come back
            // short.
            store.SetString("odd", "é\t\n\0✓");
            store.SetInt("replaced", 1);
            store.SetString("replaced", "now text");
            store.Save();
        }

        using PrefStore reopened = Open(dir);
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Coins"));
        Assert.Equal(0.1f, reopened.GetFloat("sound"));
        // The default of 1 tells a stored NaN from a missing key.
        Assert.True(float.IsNaN(reopened.GetFloat("nan", 1f)));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal("1700000000", reopened.GetString("LastClaim"));
        // GetString returns "" for a missing key as well, so only the type proves that the empty
        // string was stored.
        Assert.Equal(PrefType.String, reopened.TypeOf("empty"));
        Assert.Equal("é\t\n\0✓", reopened.GetString("odd"));
        Assert.Equal(PrefType.String, reopened.TypeOf("replaced"));
        Assert.Equal(0, reopened.GetInt("replaced"));
        Assert.Empty(_log);
    }

    [Fact]
    public void DisposeFlushesUnsavedWritesAndDeletions()
    {
        using var dir = new TempDataDirectory();
        using (PrefStore store = Open(dir))
        {
            store.SetInt("keep", 1);
            store.SetInt("drop", 2);
            store.Save();
        }

        // No Save in this block: the deletion and the new value reach the disk through Dispose
        // alone.
        using (PrefStore store = Open(dir))
        {
            store.DeleteKey("drop");
            store.SetFloat("music", 0.5f);
        }

        using PrefStore reopened = Open(dir);
        Assert.Equal(["keep", "music"], reopened.List().Select(e => e.Key));
    }

    [Fact]
    public void DeleteAllThenNewWritesLeaveOnlyTheNewWrites()
    {
        using var dir = new TempDataDirectory();
        using (PrefStore store = Open(dir))
        {
            store.SetInt("old", 1);
            store.Save();
            // The deletion and the write after it are both pending at the next Save. A flush that
            // wrote first and cleared afterwards would lose "new".
            store.DeleteAll();
            store.SetInt("new", 2);
            store.Save();
        }

        using PrefStore reopened = Open(dir);
        Assert.Equal([new PrefEntry("new", PrefType.Int, "2")], reopened.List());
    }

    [Fact]
    public void TickFlushesOnlyOnceThreeRealSecondsPassedSinceTheLastFlush()
    {
        using var dir = new TempDataDirectory();
        using PrefStore store = Open(dir);
        // With nothing to flush, this tick sets the start of the interval: 102.9 is 2.9 seconds
        // later and too early, 103.0 is exactly three and flushes.
        store.Tick(100.0);
        store.SetInt("coins", 10);

        store.Tick(102.9);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(0, ReadWithoutDisposing(dir, "coins"));

        store.Tick(103.0);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(10, ReadWithoutDisposing(dir, "coins"));

        // The interval counts from the last flush, whoever made it: a Save restarts it.
        store.SetInt("coins", 20);
        store.Save();
        // Save is given no time, so the interval starts at this tick. Counted from the flush at
        // 103.0, it would be long over at 202.0 and the assertion there would fail.
        store.Tick(200.0);
        store.SetInt("coins", 30);
        store.Tick(202.0);
        Assert.True(store.HasUnsavedChanges);
        store.Tick(203.0);
        Assert.Equal(30, ReadWithoutDisposing(dir, "coins"));
    }

    // A second store opened on the same file sees what has reached the disk, not what is in the first one's cache.
    private static int ReadWithoutDisposing(TempDataDirectory dir, string key)
    {
        using PrefStore reader = PrefStore.Open(dir.Path, _ => { });
        return reader.GetInt(key);
    }
}
