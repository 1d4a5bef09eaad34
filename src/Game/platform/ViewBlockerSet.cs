using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>A set of view-blocking spheres (centre and radius, in world space) that counts while it is enabled.</summary>
public sealed class ViewBlockerSet : Component
{
    /// <summary>Each sphere: X, Y, Z of the centre and W the radius.</summary>
    public Vector4[] Spheres = [];

    private ViewBlockers? _system;

    protected override void OnEnable()
    {
        _system = Runtime.GetSystem<ViewBlockers>();
        _system.Add(this);
    }

    protected override void OnDisable() => _system?.Remove(this);
}
