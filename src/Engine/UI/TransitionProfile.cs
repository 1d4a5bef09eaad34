using FireRescue.Engine.Rendering;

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

/// <summary>
/// Describes a full-screen transition: the screen is covered during the first half of
/// <see cref="Duration"/> real seconds and uncovered during the second. With <see cref="FlipAfterHalf"/> the
/// second half runs the shape the other way (a wipe goes on across instead of back).
/// </summary>
public sealed class TransitionProfile
{
    public string Name = "";
    public TransitionKind Kind = TransitionKind.Fade;
    public Color Color = Color.Black;
    public float Duration = 1f;
    public bool FlipAfterHalf;

    public override string ToString() => $"Transition({(Name.Length > 0 ? Name + ", " : "")}{Kind}, {Duration:0.##} s)";
}
