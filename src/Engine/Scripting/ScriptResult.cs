namespace FireRescue.Engine.Scripting;

/// <summary>How a scripted session ended: passed, or the first line that failed and why.</summary>
public sealed record ScriptResult(bool Passed, int Line, string Reason)
{
    public static readonly ScriptResult Success = new(true, 0, "");

    /// <summary>Every error found before running (syntax, unknown scenes or keys); empty when the script ran.</summary>
    public IReadOnlyList<ScriptError> Errors { get; init; } = [];
}
