namespace FireRescue.Engine.UI;

/// <summary>The shapes a <see cref="MinimapIcon"/> can take on a minimap.</summary>
public enum MinimapSymbol
{
    /// <summary>A round dot with a dark rim.</summary>
    Dot,
    /// <summary>A dart pointing along the object's heading (with <see cref="MinimapIcon.RotateWithObject"/>).</summary>
    Arrow,
    /// <summary>An open ring, for a place to go.</summary>
    Ring,
    /// <summary>A dot with a bright core, like a flame seen from above.</summary>
    Flame,
}
