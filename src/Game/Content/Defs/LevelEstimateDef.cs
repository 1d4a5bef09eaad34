namespace FireRescue.Game.Content;

/// <summary>The measured parts of a level's time estimate.</summary>
public sealed record LevelEstimateDef
{
    /// <summary>Route length in metres (zero when the level starts at its site).</summary>
    public float Drive { get; init; }
    /// <summary>Walking tour in metres: hydrant, doors, fires, and each injured person to the stretcher.</summary>
    public float Walk { get; init; }
    /// <summary>The estimated seconds of a good player.</summary>
    public float Seconds { get; init; }
}
