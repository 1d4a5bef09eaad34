/*
 * Runs the prefs command in process against a temporary directory and checks its exit code, its
 * output and what it leaves in the store. Exit code 0 means done, 1 that the key does not exist,
 * and 2 that the arguments were not understood. Each call to Run starts with empty writers, so an
 * assertion on `_out` or `_err` concerns the latest call only.
 */
using FireRescue.App.Commands;
using FireRescue.Engine.Storage;

namespace FireRescue.Tests.Storage;

public class PrefsCommandTests
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    private int Run(TempDataDirectory dir, params string[] args)
    {
        _out.GetStringBuilder().Clear();
        _err.GetStringBuilder().Clear();
        return PrefsCommand.Run(dir.Path, args, _out, _err);
    }

    [Fact]
    public void SetGetListDeleteRoundTrip()
    {
        using var dir = new TempDataDirectory();

        Assert.Equal(0, Run(dir, "set", "coins", "int", "-250"));
        Assert.Equal(0, Run(dir, "set", "sound", "float", "0.75"));
        Assert.Equal(0, Run(dir, "set", "LastClaim", "string", "tab\there"));
        // Replaces the int from the first call with a float, which get then prints as 1000 and not
        // as it was typed.
        Assert.Equal(0, Run(dir, "set", "coins", "float", "1e3"));

        Assert.Equal(0, Run(dir, "get", "coins"));
        Assert.Equal("1000\n", _out.ToString());
        Assert.Equal(0, Run(dir, "get", "LastClaim"));
        Assert.Equal("tab\there\n", _out.ToString());

        Assert.Equal(0, Run(dir, "list"));
        // List escapes the tab inside the value, because tabs separate its columns; get above
        // prints it raw.
        Assert.Equal("LastClaim\tstring\ttab\\there\ncoins\tfloat\t1000\nsound\tfloat\t0.75\n", _out.ToString());

        Assert.Equal(0, Run(dir, "delete", "coins"));
        Assert.Equal(1, Run(dir, "get", "coins"));
        Assert.Contains("coins", _err.ToString());
        Assert.Equal(1, Run(dir, "delete", "coins"));

        // What the command saved is what the game reads.
        using PrefStore store = PrefStore.Open(dir.Path, _ => { });
        Assert.Equal(0.75f, store.GetFloat("sound"));
        Assert.False(store.HasKey("coins"));
    }

    /// <summary>
    /// 4294967296 is 2 to the power 32 and would wrap to 0 in an int; 1e40 is beyond the largest
    /// float, about 3.4e38, and would become infinity.
    /// </summary>
    [Theory]
    [InlineData("set", "k", "integer", "1")]
    [InlineData("set", "k", "int", "1.5")]
    [InlineData("set", "k", "int", "4294967296")]
    [InlineData("set", "k", "int", "")]
    [InlineData("set", "k", "float", "0,5")]
    [InlineData("set", "k", "float", "1e40")]
    [InlineData("set", "k", "float", "NaN")]
    [InlineData("set", "k", "string")]
    [InlineData("get")]
    [InlineData("remove", "k")]
    [InlineData]
    public void BadInputExitsWithTwoAndStoresNothing(params string[] args)
    {
        using var dir = new TempDataDirectory();

        Assert.Equal(2, Run(dir, args));
        Assert.NotEqual("", _err.ToString());
        Assert.Equal("", _out.ToString());
        // This call empties the writers again, so the blank output below shows that the store has
        // no entries.
        Assert.Equal(0, Run(dir, "list"));
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void EmptyStringIsAValidStringValue()
    {
        using var dir = new TempDataDirectory();

        Assert.Equal(0, Run(dir, "set", "Stop_Ads_After_10_Clicks", "string", ""));
        Assert.Equal(0, Run(dir, "list"));
        // The line keeps its second tab, so an empty value still has its column.
        Assert.Equal("Stop_Ads_After_10_Clicks\tstring\t\n", _out.ToString());
    }
}
