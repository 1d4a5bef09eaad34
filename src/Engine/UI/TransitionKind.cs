namespace FireRescue.Engine.UI;

/// <summary>The shape of a full-screen transition.</summary>
public enum TransitionKind
{
    /// <summary>The colour fades in over the whole screen, then out.</summary>
    Fade,

    /// <summary>The colour sweeps across from the left edge, then uncovers.</summary>
    Wipe,

    /// <summary>An iris: a circle around the centre closes, then opens.</summary>
    Circle,

    /// <summary>Like the iris, with a diamond.</summary>
    Diamond,
}
