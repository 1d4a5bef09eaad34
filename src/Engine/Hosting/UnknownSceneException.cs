namespace FireRescue.Engine.Hosting;

/// <summary>The start scene asked for is not registered; the message lists the scenes that are.</summary>
public sealed class UnknownSceneException(string message) : ArgumentException(message);
