using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>
/// The runtime's link to the walkable area of the loaded scene. A <see cref="NavSurface"/> in the scene registers
/// its baked area here; agents and path drawers ask for it through <c>Runtime.GetSystem&lt;NavigationService&gt;()</c>.
/// A new scene starts with no area until its surface wakes.
/// </summary>
public sealed class NavigationService : IRuntimeSystem
{
    /// <summary>The loaded scene's walkable area, or null when the scene has none.</summary>
    public NavArea? Area { get; private set; }

    /// <summary>The surface whose area is in use.</summary>
    public NavSurface? Surface { get; private set; }

    /// <summary>Makes <paramref name="surface"/>'s area the one agents walk on.</summary>
    public void Register(NavSurface surface)
    {
        Surface = surface;
        Area = surface.Area;
    }

    /// <summary>Forgets <paramref name="surface"/> if it is the one in use.</summary>
    public void Unregister(NavSurface surface)
    {
        if (Surface == surface)
        {
            Surface = null;
            Area = null;
        }
    }

    /// <summary>Uses a bare area with no surface component (tools and tests).</summary>
    public void SetArea(NavArea? area)
    {
        Surface = null;
        Area = area;
    }

    /// <summary>
    /// A path over the current area into <paramref name="path"/>; false (and an invalid path) when there is no area
    /// or the start lies outside it.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 end, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (Area is null)
        {
            path.Clear();
            return false;
        }

        return Area.FindPath(start, end, path);
    }

    /// <summary>Called by the runtime as a scene is built: the previous scene's area goes with it.</summary>
    void IRuntimeSystem.SceneStarting(Scene scene)
    {
        if (Surface is not null && Surface.GameObject?.Scene is { IsPersistent: true })
        {
            return;
        }

        Surface = null;
        Area = null;
    }
}
