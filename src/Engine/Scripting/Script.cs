namespace FireRescue.Engine.Scripting;

/// <summary>A whole scripted session, parsed: its commands in order and the syntax errors found.</summary>
public sealed class Script
{
    public Script(string fileName, IReadOnlyList<ScriptCommand> commands, IReadOnlyList<ScriptError> errors)
    {
        FileName = fileName;
        Commands = commands;
        Errors = errors;
    }

    /// <summary>The file as the user named it; used in failure lines.</summary>
    public string FileName { get; }

    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Every line that could not be parsed; a script with errors is never run.</summary>
    public IReadOnlyList<ScriptError> Errors { get; }

    public bool IsValid => Errors.Count == 0;

    /// <summary>Reads and parses a file; a file that cannot be read throws <see cref="IOException"/>.</summary>
    public static Script Load(string path, IReadOnlyCollection<ScriptExtension>? extensions = null) =>
        ScriptParser.Parse(File.ReadAllText(path), path, extensions);
}
