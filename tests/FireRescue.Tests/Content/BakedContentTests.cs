/*
 * Checks two caches, ContentCache for the game content and WalkableCache for the town's walkable
 * area, and the compact form they store. Some tests make and read a bake in memory and compare it
 * with the source; the others go through a cache file in a folder of their own. The cache tests
 * follow one pattern: load, change the input or the file, load again, and see whether the costly
 * work was repeated and what was logged. A bake is used only if it is intact and its key matches;
 * otherwise the work is done again and the file replaced.
 */
using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Navigation;
using FireRescue.Engine.Physics;
using FireRescue.Game.Content;
using FireRescue.Game.Scenes.Mission;
using FireRescue.Game.Scenes.Town;

namespace FireRescue.Tests.Content;

/// <summary>The compact form of the shipped content: the same content and scene as the JSON, and a cache that never serves stale or damaged data.</summary>
[Collection(ContentFixture.Collection)]
public sealed class BakedContentTests : IDisposable
{
    /// <summary>
    /// Unique to each test instance and not created here: the first cache write has to make it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "fire-rescue-bake-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Collects what the caches report. An empty list means the load was silent, which is required
    /// for a missing or outdated bake but not for a damaged one.
    /// </summary>
    private readonly List<string> _log = new();

    public void Dispose()
    {
        // A plain file at this path is not a directory and is left alone, so a test that puts one
        // there must delete it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private static readonly IReadOnlyList<(string Name, byte[] Bytes)> Files = ContentLoader.EmbeddedFiles();

    /// <summary>
    /// Makes and reads the bake in memory with the same key, 42, so no cache file is involved; a
    /// refused bake fails with the reader's own reason.
    /// </summary>
    private static GameContent Baked()
    {
        var content = BakedContent.TryRead(BakedContent.Make(ContentFixture.Shipped, 42), 42, out string? problem, out _);
        Assert.True(content != null, problem);
        return content!;
    }

    /// <summary>
    /// Stands for one start of the game: the same path is both where a bake is looked for and where
    /// a new one is written. The callback runs only when the files must be parsed, which sets the
    /// flag. The flag is a local because a lambda cannot capture an out parameter.
    /// </summary>
    private GameContent Load(IReadOnlyList<(string Name, byte[] Bytes)> files, out string source, out bool parsed)
    {
        bool didParse = false;
        string path = Path.Combine(_dir, ContentCache.FileName);
        var content = ContentCache.Load(files, () => { didParse = true; return ContentLoader.LoadEmbedded(files); }, [path], path, _log.Add, out source);
        parsed = didParse;
        return content;
    }

    [Fact]
    public void TheBakedContentIsTheParsedContentFieldForField()
    {
        var plain = ContentFixture.Shipped;
        var baked = Baked();
        // Comparing the written JSON covers the fields it contains without listing them here, and
        // a failure shows the text that differs.
        Assert.Equal(ContentJson.Write(plain.Town), ContentJson.Write(baked.Town));
        Assert.Equal(ContentJson.Write(plain.Levels), ContentJson.Write(baked.Levels));
        Assert.Equal(ContentJson.Write(plain.Vehicles), ContentJson.Write(baked.Vehicles));
        Assert.Equal(ContentJson.Write(plain.Characters), ContentJson.Write(baked.Characters));
        Assert.Equal(ContentJson.Write(plain.Items), ContentJson.Write(baked.Items));
        Assert.Equal(ContentJson.Write(plain.Interiors), ContentJson.Write(baked.Interiors));
        Assert.Equal(ContentJson.Write(plain.Rewards), ContentJson.Write(baked.Rewards));
    }

    [Fact]
    public void TheCodeOfTheCompactFormMatchesTheRecords()
    {
        string root = Path.GetFullPath(Path.Combine(ContentLoader.FindSourceDirectory()!, "..", "..", ".."));
        // Line endings are evened out so that the way the repository was checked out does not
        // count as a difference.
        string committed = File.ReadAllText(Path.Combine(root, BakeCodeWriter.RelativePath)).ReplaceLineEndings("\n");
        Assert.True(committed == BakeCodeWriter.Generate(), "a content record changed: run 'fire-rescue tools bake-code' and build again");
    }

    [Fact]
    public void TheTownVehiclesAndLevelsBuildTheSameObjectsFromEitherForm()
    {
        var plain = ContentFixture.Shipped;
        var baked = Baked();
        Assert.Equal(Describe(plain), Describe(baked));
    }

    // Every object the content makes: its path, active state, position, rotation, scale and colliders.
    private static List<string> Describe(GameContent content)
    {
        // Both forms are built with the same seed, so a difference in the lists comes from the
        // content and not from chance.
        var rt = new Runtime(new RuntimeOptions { ThrowOnHookException = true, Log = _ => { }, Seed = 3 });
        var roots = new List<GameObject>();
        // Vehicles and levels are built while the scene loads, and their roots are kept so they
        // can be walked with the town's. The lists are compared in order, so objects built in
        // another order fail too.
        rt.Scenes.Register("Same", s =>
        {
            TownBuilder.Build(s, content.Town);
            foreach (var v in content.Vehicles.Vehicles) roots.Add(VehicleFactory.Parked(v));
            foreach (var level in content.Levels.Levels) roots.Add(LevelFactory.Build(level));
        });
        rt.Scenes.LoadImmediately("Same");
        var lines = new List<string>();
        foreach (var root in rt.Scenes.Active!.RootObjects.Concat(roots)) Walk(root.Transform, "", lines);
        return lines;
    }

    /// <summary>
    /// Goes depth first, parent before children, and writes one line for each object. The path is
    /// passed down, so a child under a different parent also shows as a difference.
    /// </summary>
    private static void Walk(Transform t, string parent, List<string> lines)
    {
        string path = parent + "/" + t.GameObject.Name;
        // Box colliders are described with centre and size; other kinds only by type and trigger
        // flag.
        var colliders = string.Join(";", t.GameObject.GetComponents<Collider>().Select(c => c switch
        {
            BoxCollider b => $"box {b.Center} {b.Size} {b.IsTrigger}",
            _ => $"{c.GetType().Name} {c.IsTrigger}",
        }));
        lines.Add($"{path} {t.GameObject.ActiveSelf} {t.Position} {t.Rotation} {t.LocalScale} [{colliders}]");
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), path, lines);
    }

    [Fact]
    public void AFirstStartParsesAndLeavesABakeTheNextStartReads()
    {
        // The folder does not exist yet, so the files are parsed and the bake is written; the
        // second load must then name the bake as its source.
        Load(Files, out string first, out bool parsedFirst);
        Assert.True(parsedFirst);
        Assert.Equal("the content files", first);
        var again = Load(Files, out string second, out bool parsedAgain);
        Assert.False(parsedAgain);
        Assert.Equal(Path.Combine(_dir, ContentCache.FileName), second);
        Assert.Equal(ContentJson.Write(ContentFixture.Shipped.Town), ContentJson.Write(again.Town));
        Assert.Empty(_log);
    }

    [Fact]
    public void AChangedContentFileIsReadAgainAndItsBakeReplacesTheOldOne()
    {
        Load(Files, out _, out _);
        // The same files with one rewarded coin amount edited, as a designer would.
        var edited = Files.Select(f => f.Name == ContentFiles.Rewards
            ? (f.Name, System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(f.Bytes) + "\n"))
            : f).ToList();
        // The edit is only an added newline, which leaves the JSON's meaning alone. A changed byte
        // is therefore enough to make the bake outdated.
        Load(edited, out string source, out bool parsed);
        Assert.True(parsed);
        Assert.Equal("the content files", source);
        Load(edited, out _, out bool parsedAgain);
        Assert.False(parsedAgain);
        // And the old files are not served the edited bake.
        Load(Files, out _, out bool parsedOld);
        // There is one cache file and the edited bake has replaced the first, so going back to the
        // old files means parsing again.
        Assert.True(parsedOld);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("flip a byte in the body")]
    [InlineData("cut short")]
    [InlineData("not a bake")]
    [InlineData("empty")]
    public void ADamagedBakeFallsBackToTheFilesWithOneLineAndIsMadeAgain(string damage)
    {
        Load(Files, out _, out _);
        string path = Path.Combine(_dir, ContentCache.FileName);
        byte[] bytes = File.ReadAllBytes(path);
        // The last arm serves the "empty" row with a file of zero bytes.
        byte[] damaged = damage switch
        {
            "flip a byte in the body" => Flip(bytes, bytes.Length / 2),
            "cut short" => bytes[..(bytes.Length - 100)],
            "not a bake" => "{ \"town\": 1 }"u8.ToArray(),
            _ => [],
        };
        File.WriteAllBytes(path, damaged);

        var content = Load(Files, out string source, out bool parsed);
        Assert.True(parsed);
        Assert.Equal("the content files", source);
        Assert.Equal(ContentFixture.Shipped.Levels.Levels.Count, content.Levels.Levels.Count);
        // Unlike an outdated bake, a damaged one is reported, in exactly one line that names the
        // file.
        var line = Assert.Single(_log);
        Assert.Contains(path, line);
        Assert.Contains("damaged", line);

        Load(Files, out _, out bool parsedAgain);
        Assert.False(parsedAgain);
        // Still one line after another load: the bake written in the damaged one's place was read
        // without complaint.
        Assert.Single(_log);
    }

    [Fact]
    public void TheTownsWalkableAreaReadBackFromItsBakeIsTheBakedOne()
    {
        var baked = ContentFixture.Geometry.Nav;
        var read = WalkableCache.TryRead(WalkableCache.Make(baked, 7), 7, out string? problem, out _);
        Assert.True(read != null, problem);
        Assert.Equal((baked.GridWidth, baked.GridHeight, baked.ComponentCount), (read!.GridWidth, read.GridHeight, read.ComponentCount));
        // Differences are counted over the whole grid and checked once, so a failure tells how
        // many cells are wrong.
        int differ = 0;
        for (int z = 0; z < baked.GridHeight; z++)
            for (int x = 0; x < baked.GridWidth; x++)
                if (baked.IsCellWalkable(x, z) != read.IsCellWalkable(x, z)) differ++;
        Assert.Equal(0, differ);
    }

    [Fact]
    public void AWalkableAreaBakeIsWorkedOutAgainWhenItsKeyChangesOrItIsDamaged()
    {
        string path = Path.Combine(_dir, WalkableCache.FileName);
        int bakes = 0;
        // A small area with one box at the origin keeps the bake cheap; the counter shows how
        // often the callback had to supply it.
        var small = NavArea.Bake(new NavBakeSettings(new Vector2(-5), new Vector2(5)), [NavObstacle.Box(Vector2.Zero, Vector2.One)]);
        NavArea Load(ulong key) => WalkableCache.Load(() => { bakes++; return small; }, key, [path], path, _log.Add, out _);

        Load(1);
        Load(1);
        Assert.Equal(1, bakes);
        // Other content or another build: a new key, worked out again without a word.
        Load(2);
        Assert.Equal(2, bakes);
        Assert.Empty(_log);

        File.WriteAllBytes(path, Flip(File.ReadAllBytes(path), 30));
        // The key still matches, so only the flipped byte can cause this third bake.
        var area = Load(2);
        Assert.Equal(3, bakes);
        Assert.Contains("damaged", Assert.Single(_log));
        // The origin lies under the box, so the area handed back must be blocked there.
        Assert.False(area.IsWalkable(Vector3.Zero));
        Load(2);
        Assert.Equal(3, bakes);
    }

    /// <summary>
    /// Works on a copy and toggles one bit with XOR, so the chosen byte is certain to change
    /// whatever its value.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    [Fact]
    public void AnUnwritableCacheFolderCostsOneLineAndTheContentStillLoads()
    {
        // With a file at the folder's path, no bake can be read or written there. The load must
        // still return content and log a single line.
        File.WriteAllText(_dir, "a file where the folder should be");
        try
        {
            string path = Path.Combine(_dir, ContentCache.FileName);
            var content = ContentCache.Load(Files, () => ContentLoader.LoadEmbedded(Files), [path], path, _log.Add, out _);
            Assert.NotNull(content.Town);
            Assert.Contains("cannot be written", Assert.Single(_log));
        }
        finally
        {
            // Dispose removes only a directory, so the file is deleted here even when an assertion
            // fails.
            File.Delete(_dir);
        }
    }
}
