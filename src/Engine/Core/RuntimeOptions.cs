namespace FireRescue.Engine;

/// <summary>Settings a host passes when it makes a runtime.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; }
    /// <summary>Console lines of the engine and the game.</summary>
    public Action<string>? Log { get; init; }
    /// <summary>Rethrow exceptions raised in hooks (tests) instead of logging them and going on (the game).</summary>
    public bool ThrowOnHookException { get; init; }
}
