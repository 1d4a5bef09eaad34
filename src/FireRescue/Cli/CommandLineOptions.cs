namespace FireRescue.App.Cli;

/// <summary>What the command line asked for; null members were not given.</summary>
public sealed class CommandLineOptions
{
    public bool Help { get; set; }
    public bool Headless { get; set; }
    public long? Frames { get; set; }
    public int? Seed { get; set; }
    public string? Scene { get; set; }
    public string? Screenshot { get; set; }
    public string? Script { get; set; }
    public string? DataDirectory { get; set; }

    /// <summary>The words after <c>prefs</c>, when the prefs command was asked for.</summary>
    public string[]? PrefsArgs { get; set; }
}
