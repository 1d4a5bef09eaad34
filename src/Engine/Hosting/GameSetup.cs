namespace FireRescue.Engine.Hosting;

/// <summary>
/// Everything a host needs to start the game, whichever host it is (window or headless): where the files
/// live, the seed, the first scene and the code that puts the game's scenes into a fresh session.
/// </summary>
public sealed class GameSetup
{
    /// <summary>Folder of the store, logs and analytics; created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Seed of the runtime's random numbers.</summary>
    public int Seed { get; init; }

    /// <summary>Scene loaded before the first frame.</summary>
    public required string StartScene { get; init; }

    /// <summary>Registers the game's scenes (and anything else it needs) into a session that has not run yet.</summary>
    public required Action<GameSession> Install { get; init; }

    /// <summary>Console lines of the engine and the game; standard output when null.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Lines about the store (a disk that refuses writes); standard error when null.</summary>
    public Action<string>? StoreLog { get; init; }
}
