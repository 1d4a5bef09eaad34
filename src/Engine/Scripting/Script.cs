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

    /// <summary>The longest script file read; a longer one (or an endless device such as /dev/zero) is refused.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// Reads and parses a file. A file that cannot be read throws <see cref="IOException"/> (or
    /// <see cref="UnauthorizedAccessException"/>) with a message that says why: missing, a directory, too long.
    /// </summary>
    public static Script Load(string path, IReadOnlyCollection<ScriptExtension>? extensions = null)
    {
        if (Directory.Exists(path))
            throw new IOException("it is a directory, not a script file");
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = file.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + read > MaxBytes)
                throw new IOException($"it is longer than {MaxBytes / 1024 / 1024} MB; a script is a short text file");
            bytes.Write(buffer, 0, read);
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
        return ScriptParser.Parse(reader.ReadToEnd(), path, extensions);
    }
}
