using System.Numerics;
using FireRescue.Engine;

namespace FireRescue.Game.Platform;

/// <summary>
/// Things the cameras must not sit inside or look through that have no collider of their own: tree crowns,
/// which people and vehicles pass under. Each is a sphere; the cameras test their line of sight against them
/// beside the colliders. Filled by <see cref="ViewBlockerSet"/> components.
/// </summary>
public sealed class ViewBlockers : IRuntimeSystem
{
    private readonly List<ViewBlockerSet> _sets = new();

    internal void Add(ViewBlockerSet set)
    {
        if (!_sets.Contains(set)) _sets.Add(set);
    }

    internal void Remove(ViewBlockerSet set) => _sets.Remove(set);

    /// <summary>Number of spheres registered now.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _sets.Count; i++) n += _sets[i].Spheres.Length;
            return n;
        }
    }

    /// <summary>
    /// Distance along a ray (unit direction) to the first sphere it enters within <paramref name="max"/>, or
    /// <paramref name="max"/>. A ray that starts inside a sphere is blocked at 0.
    /// </summary>
    public float Clear(Vector3 origin, Vector3 dir, float max)
    {
        float best = max;
        for (int s = 0; s < _sets.Count; s++)
        {
            var spheres = _sets[s].Spheres;
            for (int i = 0; i < spheres.Length; i++)
            {
                var sp = spheres[i];
                var oc = origin - new Vector3(sp.X, sp.Y, sp.Z);
                float b = Vector3.Dot(oc, dir);
                float c = oc.LengthSquared() - sp.W * sp.W;
                if (c > 0 && b > 0) continue;
                float disc = b * b - c;
                if (disc < 0) continue;
                float t = -b - MathF.Sqrt(disc);
                if (t < 0) t = 0;
                if (t < best) best = t;
            }
        }
        return best;
    }
}
