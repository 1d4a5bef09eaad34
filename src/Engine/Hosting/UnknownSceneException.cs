namespace FireRescue.Engine.Hosting;

/// <summary>The start scene asked for is not registered; <see cref="Known"/> lists the scenes that are.</summary>
public sealed class UnknownSceneException(string scene, IReadOnlyList<string> known)
    : ArgumentException($"no scene named '{scene}' (scenes: {string.Join(", ", known)})")
{
    public string Scene { get; } = scene;
    public IReadOnlyList<string> Known { get; } = known;
}
