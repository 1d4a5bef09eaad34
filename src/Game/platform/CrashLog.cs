using System.Globalization;
using System.Text;

namespace FireRescue.Game.Platform;

/// <summary>
/// The crash log: short progress lines, each with its UTC time, appended to crash.log in the data directory.
/// The file is kept under <see cref="CapBytes"/>: when a line would pass the cap, the oldest half of the lines
/// is dropped. Without a directory the lines are kept in memory (the last few hundred). A disk that refuses a
/// write is reported once and the lines go on in memory.
/// </summary>
public sealed class CrashLog
{
    public const string FileName = "crash.log";
    public const int DefaultCapBytes = 256 * 1024;
    private const int MemoryLines = PlatformServices.MaxCrashLogLines;

    private readonly object _gate = new();
    private readonly List<string> _memory = new();
    private bool _reportedFailure;

    public CrashLog(string? directory, int capBytes = DefaultCapBytes, Func<DateTimeOffset>? utcNow = null)
    {
        Path = directory == null ? null : System.IO.Path.Combine(directory, FileName);
        CapBytes = capBytes;
        UtcNow = utcNow ?? (static () => DateTimeOffset.UtcNow);
    }

    /// <summary>The file, or null for a log in memory.</summary>
    public string? Path { get; }

    public int CapBytes { get; }

    public Func<DateTimeOffset> UtcNow { get; set; }

    /// <summary>The lines written in this run (all of them in memory, the last few hundred otherwise).</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _memory.ToArray(); }
    }

    /// <summary>Appends one line; line breaks inside it become spaces so every entry stays one line.</summary>
    public void Append(string line)
    {
        string entry = UtcNow().UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " +
            line.Replace('\r', ' ').Replace('\n', ' ');
        Write(entry);
    }

    /// <summary>An exception nobody caught: its type, message and stack, as an indented block.</summary>
    public void AppendFatal(Exception e)
    {
        var text = new StringBuilder();
        text.Append(UtcNow().UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append(" fatal: ").Append(e.GetType().FullName).Append(": ").Append(e.Message.Replace('\n', ' '));
        foreach (var frame in (e.StackTrace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            text.Append('\n').Append("    ").Append(frame);
        Write(text.ToString());
    }

    private void Write(string entry)
    {
        lock (_gate)
        {
            _memory.Add(entry);
            if (_memory.Count > MemoryLines) _memory.RemoveAt(0);
            if (Path == null) return;
            try
            {
                string? dir = System.IO.Path.GetDirectoryName(Path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                long size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
                if (size + Encoding.UTF8.GetByteCount(entry) + 1 > CapBytes) DropOldestHalf();
                File.AppendAllText(Path, entry + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_reportedFailure) return;
                _reportedFailure = true;
                Console.Error.WriteLine($"crash log {Path}: {e.Message}; keeping the lines in memory");
            }
        }
    }

    // Entries are whole lines, a fatal one with its indented stack lines; the cut falls between entries.
    private void DropOldestHalf()
    {
        var lines = File.ReadAllLines(Path!);
        int cut = lines.Length / 2;
        while (cut < lines.Length && lines[cut].StartsWith("    ", StringComparison.Ordinal)) cut++;
        File.WriteAllLines(Path!, lines[cut..]);
    }
}
