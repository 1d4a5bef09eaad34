namespace FireRescue.Engine.Navigation;

/// <summary>How far a <see cref="NavPath"/> gets.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start was outside the area or the area has nowhere to walk.</summary>
    Invalid,

    /// <summary>The path ends at the requested end.</summary>
    Complete,

    /// <summary>The end could not be walked to; the path ends at the nearest point that can.</summary>
    Partial,
}
