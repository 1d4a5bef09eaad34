namespace FireRescue.ChildChecks;

/// <summary>No window could open; the line saying why is already on stderr, and the program exits 3.</summary>
internal sealed class NoWindow : Exception;
