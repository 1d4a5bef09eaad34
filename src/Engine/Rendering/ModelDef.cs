using System.Numerics;

namespace FireRescue.Engine.Rendering;

/// <summary>
/// A model made of named primitive parts (a truck from body, cab, ladder, wheels and light bar). Shared by
/// every object that shows it; per-object colours, visibility and part poses live on the <see cref="ModelRenderer"/>.
/// Parts may belong to a numbered group (an arm, a wheel) that the owner can pose as one.
/// </summary>
public sealed class ModelDef
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    public ModelDef(string name, IReadOnlyList<ModelPart> parts, IReadOnlyList<Vector3>? groupPivots = null, float shadowRadius = 0)
    {
        Name = name;
        Parts = parts;
        GroupPivots = groupPivots ?? Array.Empty<Vector3>();
        ShadowRadius = shadowRadius;
        for (int i = 0; i < parts.Count; i++) _index.TryAdd(parts[i].Name, i);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts)
        {
            // Corners of the unit primitive give a safe bounding box for culling.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -1f : 1f, (c & 4) == 0 ? -0.5f : 0.5f);
                var w = Vector3.Transform(corner, p.Local);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        BoundsMin = parts.Count > 0 ? min : Vector3.Zero;
        BoundsMax = parts.Count > 0 ? max : Vector3.Zero;
        int tris = 0;
        foreach (var p in parts) tris += TriangleCost(p.Primitive);
        Triangles = tris;
    }

    public string Name { get; }
    public IReadOnlyList<ModelPart> Parts { get; }
    public IReadOnlyList<Vector3> GroupPivots { get; }
    public float ShadowRadius { get; }
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public int Triangles { get; }

    public int IndexOf(string partName) => _index.TryGetValue(partName, out var i) ? i : -1;

    /// <summary>Rough triangle count of each primitive as the renderer builds them.</summary>
    public static int TriangleCost(Primitive p) => p switch
    {
        Primitive.Box => 12,
        Primitive.Cylinder => 32,
        Primitive.Cone => 16,
        Primitive.Sphere => 80,
        Primitive.Capsule => 96,
        Primitive.Plane or Primitive.Quad => 2,
        Primitive.Wedge => 8,
        _ => 12,
    };
}
