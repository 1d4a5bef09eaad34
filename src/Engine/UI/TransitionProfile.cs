using FireRescue.Engine.Rendering;

namespace FireRescue.Engine.UI;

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
