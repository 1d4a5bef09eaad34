namespace FireRescue.Engine.Scripting;

/// <summary>
/// A command the game adds to the scripted-session language (the engine knows none of the game's own). Its
/// words are checked when the script is read, so a bad line is reported before anything runs, and run
/// against the session's runtime when its turn comes; the command then takes one frame.
/// </summary>
/// <param name="Verb">The first word of the line.</param>
/// <param name="Usage">Shown with a line that <paramref name="Check"/> refuses.</param>
/// <param name="Check">The arguments' fault, or null when they are fine.</param>
/// <param name="Run">Does the command; returns why it failed, or null.</param>
public sealed record ScriptExtension(
    string Verb,
    string Usage,
    Func<IReadOnlyList<string>, string?> Check,
    Func<Runtime, IReadOnlyList<string>, string?> Run);
