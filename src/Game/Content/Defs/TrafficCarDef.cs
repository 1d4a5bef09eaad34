using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>One traffic car: a copy of template <c>template</c> on path <c>path</c>, starting at point <c>point</c>.</summary>
public sealed record TrafficCarDef
{
    public int Template { get; init; }
    public int Path { get; init; }
    public int Point { get; init; }
    /// <summary>Body colour of this car; the template's when absent.</summary>
    public Color? Color { get; init; }
}
