/*
 * Covers the rules for values in a PrefStore that lives in memory only: defaults, one kind per
 * key, ordinal order, deletion and the unsaved flag. The theories name kinds by string, and Write,
 * Sees and Kind turn such a name into a stored value, a read check and a PrefType. These three
 * must agree on names and values, so a change to one needs the same change in the others.
 */
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Storage;

public class PrefStoreValueTests
{
    [Fact]
    public void AbsentKeysReadTheDefaultOfTheirKind()
    {
        using var store = PrefStore.InMemory();

        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(0f, store.GetFloat("sound"));
        Assert.Equal("", store.GetString("LastClaim"));
        Assert.Equal(7, store.GetInt("coins", 7));
        Assert.Equal(1f, store.GetFloat("sound", 1f));
        Assert.Equal("x", store.GetString("LastClaim", "x"));
        Assert.False(store.HasKey("coins"));
        Assert.Null(store.TypeOf("coins"));
    }

    // Each row writes one kind, then reads the key as every kind: only the written kind sees the value.
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAnotherKindGivesTheDefault(string kind)
    {
        using var store = PrefStore.InMemory();
        Write(store, "k", kind);

        // The default of -1 differs from both 5 and 0, so a float 0.25 cut down to 0, or text read
        // as 0, would be noticed.
        Assert.Equal(kind == "int" ? 5 : -1, store.GetInt("k", -1));
        Assert.Equal(kind == "float" ? 0.25f : -1f, store.GetFloat("k", -1f));
        Assert.Equal(kind == "string" ? "five" : "none", store.GetString("k", "none"));
        Assert.Equal(kind == "int" ? 5 : 0, store.GetInt("k"));
        // HasKey takes no account of kind: it is true even though two of the three kinds read
        // their default.
        Assert.True(store.HasKey("k"));
    }

    /// <summary>
    /// The pairs form a ring, int to float to string to int, so each kind is once the replaced one
    /// and once the new one.
    /// </summary>
    [Theory]
    [InlineData("int", "float")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    public void WritingAnotherKindReplacesTheKey(string first, string second)
    {
        using var store = PrefStore.InMemory();
        Write(store, "k", first);
        Write(store, "k", second);

        Assert.Equal(Kind(second), store.TypeOf("k"));
        Assert.Single(store.List());
        Assert.True(Sees(store, "k", second));
        Assert.False(Sees(store, "k", first));
    }

    [Fact]
    public void KeysAreCaseSensitiveAndListIsSortedOrdinally()
    {
        using var store = PrefStore.InMemory();
        store.SetInt("levelselect", 3);
        store.SetInt("LevelSelect", 4);
        store.SetFloat("b", 0.5f);
        store.SetString("a", "text");

        Assert.Equal(3, store.GetInt("levelselect"));
        Assert.Equal(4, store.GetInt("LevelSelect"));
        // Ordinal order goes by character code: 'L' is 76, 'a' 97, 'b' 98 and 'l' 108. A culture's
        // order would put "a" first.
        Assert.Equal(
            [
                new PrefEntry("LevelSelect", PrefType.Int, "4"),
                new PrefEntry("a", PrefType.String, "text"),
                new PrefEntry("b", PrefType.Float, "0.5"),
                new PrefEntry("levelselect", PrefType.Int, "3"),
            ],
            store.List());
    }

    [Fact]
    public void DeleteKeyAndDeleteAllEmptyTheStore()
    {
        using var store = PrefStore.InMemory();
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        // Deleting a key that was never set must pass quietly and leave "b" alone.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("a"));
        Assert.Equal(2, store.GetInt("b"));

        store.DeleteAll();
        Assert.Empty(store.List());
    }

    [Fact]
    public void RewritingTheSameValueLeavesNothingToSave()
    {
        using var store = PrefStore.InMemory();
        // NaN is not equal to itself under ==, so a store comparing that way would see a change on
        // each rewrite and never come to rest.
        store.SetFloat("music", float.NaN);
        // Clears the unsaved flag even without a file, so the assertions below start from a clean
        // store.
        store.Save();

        store.SetFloat("music", float.NaN);
        Assert.False(store.HasUnsavedChanges);
        store.SetFloat("music", 0.5f);
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Any name other than "int" and "float" counts as string, here as in Sees and Kind, so a
    /// mistyped kind in a theory row would not fail by itself. 0.25 has an exact binary form, which
    /// lets Sees compare it with ==.
    /// </summary>
    internal static void Write(PrefStore store, string key, string kind)
    {
        switch (kind)
        {
            case "int": store.SetInt(key, 5); break;
            case "float": store.SetFloat(key, 0.25f); break;
            default: store.SetString(key, "five"); break;
        }
    }

    /// <summary>Whether reading <paramref name="key"/> as <paramref name="kind"/> returns what <see cref="Write"/> stored.</summary>
    internal static bool Sees(PrefStore store, string key, string kind) => kind switch
    {
        "int" => store.GetInt(key, -1) == 5,
        "float" => store.GetFloat(key, -1f) == 0.25f,
        _ => store.GetString(key, "none") == "five",
    };

    private static PrefType Kind(string kind) => kind switch
    {
        "int" => PrefType.Int,
        "float" => PrefType.Float,
        _ => PrefType.String,
    };
}
