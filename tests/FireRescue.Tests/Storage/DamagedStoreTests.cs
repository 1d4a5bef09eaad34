/*
 * Puts one kind of unusable prefs.db after another in front of PrefStore.Open and checks what
 * becomes of the file, the data and the log. Stores pairs each kind with its expected outcome, and
 * Make builds the file for that kind. The test then opens the store, writes a value, closes it and
 * opens it again to see what stayed on disk. The kind names tie these parts together, so a new
 * kind needs both a row in Stores and a case in Make.
 */
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Storage;

/// <summary>Every kind of damaged or foreign prefs.db the game may find, and what it does with each.</summary>
public class DamagedStoreTests
{
    public enum Outcome
    {
        /// <summary>Moved aside as prefs.db.corrupt-*, byte for byte, and a fresh store started that saves.</summary>
        MovedAside,
        /// <summary>Made by a newer game: read, never written, left exactly as it was.</summary>
        KeptNewer,
        /// <summary>The disk refuses it: left where it is, the game runs on memory.</summary>
        KeptUnavailable,
    }

    /// <summary>
    /// xUnit creates a new instance for each row, so the list starts empty and holds the lines of
    /// one case.
    /// </summary>
    private readonly List<string> _log = [];

    public static TheoryData<string, Outcome> Stores => new()
    {
        { "random bytes", Outcome.MovedAside },
        { "a text file", Outcome.MovedAside },
        { "a zeroed header", Outcome.MovedAside },
        { "cut short", Outcome.MovedAside },
        { "another game's table", Outcome.MovedAside },
        { "prefs without value columns", Outcome.MovedAside },
        { "our table at version 0", Outcome.MovedAside },
        { "a newer version", Outcome.KeptNewer },
        { "a newer version with another layout", Outcome.KeptNewer },
        { "a directory in its place", Outcome.KeptUnavailable },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void EachDamagedStoreIsHandledAndSaidInOneLine(string kind, Outcome outcome)
    {
        using var dir = new TempDataDirectory();
        Make(dir.DbPath, kind);
        // Read before the store is opened, since opening may move the file away. It is null for
        // the directory case, which does not use it.
        byte[]? original = File.Exists(dir.DbPath) ? File.ReadAllBytes(dir.DbPath) : null;

        using (PrefStore store = PrefStore.Open(dir.Path, _log.Add))
        {
            // Only here can the old rows be read: 304 is the number of keys Make writes. The newer
            // store with another layout has a row too, but shows as empty.
            if (kind == "a newer version")
                Assert.Equal(304, store.List().Count);
            else
                Assert.Empty(store.List());
            store.SetInt("coins", 42);
            store.Save();
            // Save does not throw when the store may not or cannot write. The change just stays
            // pending, and the value is still served from memory.
            Assert.Equal(outcome == Outcome.MovedAside, !store.HasUnsavedChanges);
            Assert.Equal(42, store.GetInt("coins"));
        }

        // The reopening below logs elsewhere, so exactly one line has to come from the first
        // store's whole life, Save and closing included.
        string line = Assert.Single(_log);
        using PrefStore reopened = PrefStore.Open(dir.Path, _ => { });
        switch (outcome)
        {
            case Outcome.MovedAside:
                string aside = Assert.Single(dir.CorruptCopies());
                Assert.Matches(@"prefs\.db\.corrupt-\d{10,}$", aside);
                Assert.Equal(original, File.ReadAllBytes(aside));
                Assert.Contains(Path.GetFileName(aside), line);
                // The value was saved to the fresh store that took the damaged file's place.
                Assert.Equal(42, reopened.GetInt("coins"));
                break;
            case Outcome.KeptNewer:
                Assert.Empty(dir.CorruptCopies());
                Assert.Equal($"prefs: {dir.DbPath} was made by a newer version; playing without saving", line);
                // By now the file has been opened twice and a Save tried, and not a byte may
                // differ.
                Assert.Equal(original, File.ReadAllBytes(dir.DbPath));
                break;
            case Outcome.KeptUnavailable:
                Assert.Empty(dir.CorruptCopies());
                Assert.True(Directory.Exists(dir.DbPath));
                Assert.Contains("running on memory only", line);
                break;
        }
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "random bytes":
                var bytes = new byte[4096];
                // The fixed seed yields the same bytes on each run, so a failure can be repeated.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "a text file":
                File.WriteAllText(path, "coins=1200\nlevelselect=3\n");
                break;
            case "a zeroed header":
                WriteRealStore(path, 50);
                // OpenWrite does not truncate: only the first 100 bytes, the length of an SQLite
                // header, become zero and the pages behind them remain.
                using (var file = File.OpenWrite(path))
                    file.Write(new byte[100]);
                break;
            case "cut short":
                // 2000 values of 40 characters fill many pages, so halving the file cuts off real
                // content.
                WriteRealStore(path, 2000);
                using (var file = File.OpenWrite(path))
                    file.SetLength(file.Length / 2);
                break;
            case "another game's table":
                PrefStoreFailureTests.ExecuteOn(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
                break;
            case "prefs without value columns":
                // Version 1 does not count as newer, as 2 does, so this store has to be told by
                // its columns.
                PrefStoreFailureTests.ExecuteOn(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); PRAGMA user_version = 1");
                break;
            case "our table at version 0":
                WriteRealStore(path, 3);
                // The layout is the real one; the version number alone makes the store foreign.
                PrefStoreFailureTests.ExecuteOn(path, "PRAGMA user_version = 0");
                break;
            case "a newer version":
                WriteRealStore(path, 304);
                PrefStoreFailureTests.ExecuteOn(path, "PRAGMA user_version = 2");
                break;
            case "a newer version with another layout":
                // The version outweighs the layout: unknown columns under version 7 are left in
                // place, while under version 1 the file is moved aside.
                PrefStoreFailureTests.ExecuteOn(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, blob BLOB); " +
                    "INSERT INTO prefs VALUES ('coins', x'00'); PRAGMA user_version = 7");
                break;
            case "a directory in its place":
                Directory.CreateDirectory(path);
                break;
            default:
                // A misspelled kind fails here instead of testing an untouched directory.
                throw new ArgumentException(kind);
        }
    }

    // A store as the game writes it, with this many keys.
    private static void WriteRealStore(string path, int keys)
    {
        // Open takes the folder and adds the file name itself. Save is not called, so the keys
        // must be on disk once the using block closes the store, before a caller alters the file.
        using (PrefStore store = PrefStore.Open(Path.GetDirectoryName(path)!, _ => { }))
        {
            for (int i = 0; i < keys; i++)
                store.SetString($"key{i}", new string('x', 40));
        }
    }
}
