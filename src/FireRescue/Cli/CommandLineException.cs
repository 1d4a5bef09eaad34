namespace FireRescue.App.Cli;

/// <summary>A command line that cannot be run: an unknown argument, a missing or bad value. Exit code 2.</summary>
public sealed class CommandLineException(string message) : Exception(message);
