namespace FireRescue.Game.Content;

/// <summary>A baked content file that cannot be read: cut short, damaged, or of another format.</summary>
public sealed class BakeFormatException(string message) : Exception(message);
