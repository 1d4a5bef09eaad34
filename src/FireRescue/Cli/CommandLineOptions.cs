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
    public string? Record { get; set; }
    public string? DataDirectory { get; set; }

    /// <summary>The remote-configuration document: an http or https address, or a file made absolute.</summary>
    public string? RemoteConfig { get; set; }

    /// <summary>The command's words (<c>prefs get coins</c>) when a command was asked for instead of a run of the game.</summary>
    public string[] CommandArgs { get; set; } = [];

    public bool IsCommand => CommandArgs.Length > 0;
}
