using System.Runtime;

namespace FireRescue.Game.Content;

/// <summary>
/// What a start leaves for the next one in the data folder's cache: the compact content (see
/// <see cref="ContentCache"/>) and the list of methods the runtime compiled while starting, which the next start
/// compiles ahead on the spare cores while the main thread is still opening the store (a package carries one from
/// a trial start made when it was packaged, for the first start). Either is only a help:
/// a missing, old or damaged file just means a slower start.
/// </summary>
public static class StartupCache
{
    public const string JitProfile = "startup.jitprofile";

    /// <summary>Uses <paramref name="directory"/> for both; call it first thing, before the first scene is prefetched.</summary>
    public static void Begin(string directory)
    {
        ContentCache.Directory = directory;
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // no cache folder: nothing is kept, the bake's own write reports it
        }
        // The package carries the list its own trial start made, for the player's first start.
        string shipped = Path.Combine(AppContext.BaseDirectory, JitProfile), kept = Path.Combine(directory, JitProfile);
        if (!File.Exists(kept) && File.Exists(shipped))
        {
            try { File.Copy(shipped, kept); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        ProfileOptimization.SetProfileRoot(directory);
        ProfileOptimization.StartProfile(JitProfile);
    }
}
