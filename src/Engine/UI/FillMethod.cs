namespace FireRescue.Engine.UI;

/// <summary>How a partly filled image is cut.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (from the right with <see cref="Image.FillReverse"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge (from the top with <see cref="Image.FillReverse"/>).</summary>
    Vertical,

    /// <summary>A pie from twelve o'clock, clockwise unless <see cref="Image.FillClockwise"/> is false.</summary>
    Radial360,
}
