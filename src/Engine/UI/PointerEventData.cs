using System.Numerics;

namespace FireRescue.Engine.UI;

/// <summary>
/// One pointer event. The UI system reuses a single instance for the events of a press: read it inside the
/// handler and keep copies of the values, not the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 for the primary button (the finger).</summary>
    public int Button { get; internal set; }

    /// <summary>True once the press moved far enough to be a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that was hit (before bubbling to a handler).</summary>
    public GameObject? Hit { get; internal set; }
}
