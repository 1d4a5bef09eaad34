using FireRescue.Engine.Storage;

namespace FireRescue.Engine.Hosting;

/// <summary>
/// One run of the game: the runtime and the store opened on the data directory. Hosts call
/// <see cref="Step"/> once per frame and dispose the session on the way out, which flushes the store, so a
/// clean exit never loses a write.
/// </summary>
public sealed class GameSession : IDisposable
{
    private bool _disposed;

    private GameSession(GameSetup setup, Runtime runtime, PrefStore prefs)
    {
        Setup = setup;
        Runtime = runtime;
        Prefs = prefs;
    }

    public GameSetup Setup { get; }
    public Runtime Runtime { get; }

    /// <summary>The persistent store of this run, ticked every frame.</summary>
    public PrefStore Prefs { get; }

    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Opens the store, makes the runtime, installs the game and loads the start scene. Throws
    /// <see cref="UnknownSceneException"/> when the start scene is not registered.
    /// </summary>
    public static GameSession Start(GameSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var prefs = PrefStore.Open(setup.DataDirectory, setup.StoreLog);
        try
        {
            var runtime = new Runtime(new RuntimeOptions { Seed = setup.Seed, Log = setup.Log });
            var session = new GameSession(setup, runtime, prefs);
            setup.Install(session);
            if (!runtime.Scenes.IsRegistered(setup.StartScene))
                throw new UnknownSceneException(setup.StartScene, runtime.Scenes.Names.ToArray());
            runtime.Scenes.LoadImmediately(setup.StartScene);
            return session;
        }
        catch
        {
            prefs.Dispose();
            throw;
        }
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> and lets the store flush on the real clock.</summary>
    /// <param name="realNowSeconds">The host's real clock; only differences matter.</param>
    public void Step(double realDeltaSeconds, double realNowSeconds)
    {
        Runtime.Step(realDeltaSeconds);
        Prefs.Tick(realNowSeconds);
        FrameCount++;
    }

    /// <summary>Flushes and closes the store.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Prefs.Dispose();
    }
}
