namespace FireRescue.Tests.Storage;

/// <summary>
/// A fact that is skipped where file permissions cannot make a directory read-only for this process:
/// on Windows (no Unix modes) and when running as root, who writes through any mode. Probed by trying.
/// </summary>
public sealed class FactWhenPermissionsApplyAttribute : FactAttribute
{
    private static readonly string? s_skipReason = Probe();

    public FactWhenPermissionsApplyAttribute()
    {
        if (s_skipReason is not null)
        {
            Skip = s_skipReason;
        }
    }

    private static string? Probe()
    {
        if (OperatingSystem.IsWindows())
        {
            return "Unix file modes do not exist on Windows, so a read-only directory cannot be set up this way";
        }

        string dir = Path.Combine(Path.GetTempPath(), "fire-rescue-tests", "probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            File.WriteAllText(Path.Combine(dir, "probe"), "");
            return "a file could be written into a directory of mode 0500 (running as root?), so chmod cannot simulate a read-only disk";
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException)
        {
            return null;
        }
        finally
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(dir, recursive: true);
        }
    }
}
