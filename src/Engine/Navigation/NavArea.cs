using System.Numerics;

namespace FireRescue.Engine.Navigation;

/// <summary>
/// The walkable ground of a scene: a grid of cells over a rectangle of the XZ plane, every cell walkable unless an
/// obstacle grown by the agent radius touches it. Answers path, ray, reachability and nearest-point queries.
/// Queries reuse the area's own search buffers, so they allocate nothing once warm, and the area is not safe to
/// query from two threads at once (the engine queries it from the main thread only).
/// </summary>
public sealed partial class NavArea
{
    private const double Eps = 1e-6;

    private readonly int _width;
    private readonly int _height;
    private readonly int _stride;
    private readonly double _minX;
    private readonly double _minZ;
    private readonly double _cell;
    private readonly double _invCell;

    // Padded by one blocked cell on each side so that neighbour tests never need a bounds check.
    private readonly byte[] _walkable;
    private readonly int[] _component;

    private NavArea(NavBakeSettings settings, int width, int height)
    {
        Settings = settings;
        _width = width;
        _height = height;
        _stride = width + 2;
        _minX = settings.Min.X;
        _minZ = settings.Min.Y;
        _cell = settings.CellSize;
        _invCell = 1.0 / settings.CellSize;
        _walkable = new byte[_stride * (height + 2)];
        _component = new int[_walkable.Length];
    }

    /// <summary>The settings the area was baked with.</summary>
    public NavBakeSettings Settings { get; }

    /// <summary>Number of cells along X.</summary>
    public int GridWidth => _width;

    /// <summary>Number of cells along Z.</summary>
    public int GridHeight => _height;

    /// <summary>Number of separate walkable regions; points in different regions cannot reach each other.</summary>
    public int ComponentCount { get; private set; }

    /// <summary>Bakes the area: every cell inside the settings' rectangle is walkable unless a grown obstacle overlaps it.</summary>
    public static NavArea Bake(NavBakeSettings settings, IEnumerable<NavObstacle> obstacles)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(obstacles);
        if (!(settings.CellSize > 0f))
        {
            throw new ArgumentException("Cell size must be positive.", nameof(settings));
        }

        Vector2 size = settings.Max - settings.Min;
        if (!(size.X > 0f && size.Y > 0f))
        {
            throw new ArgumentException("Max must lie above Min on both axes.", nameof(settings));
        }

        int width = Math.Max(1, (int)Math.Ceiling(size.X / settings.CellSize - 1e-4));
        int height = Math.Max(1, (int)Math.Ceiling(size.Y / settings.CellSize - 1e-4));
        var area = new NavArea(settings, width, height);
        area.Rasterize(obstacles, Math.Max(0f, settings.AgentRadius));
        area.LabelComponents();
        area.BuildBits();
        return area;
    }

    /// <summary>True when the cell at grid column <paramref name="x"/>, row <paramref name="z"/> can be walked on.</summary>
    public bool IsCellWalkable(int x, int z) =>
        (uint)x < (uint)_width && (uint)z < (uint)_height && _walkable[Index(x, z)] != 0;

    /// <summary>World centre of a grid cell, at height 0.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new((float)(_minX + (x + 0.5) * _cell), 0f, (float)(_minZ + (z + 0.5) * _cell));

    /// <summary>True when <paramref name="p"/> (its X and Z) lies on a walkable cell.</summary>
    public bool IsWalkable(Vector3 p)
    {
        if (!TryCell(p, out int x, out int z))
        {
            return false;
        }

        return _walkable[Index(x, z)] != 0;
    }

    /// <summary>
    /// True when <paramref name="a"/> and <paramref name="b"/> both stand on walkable ground of the same region.
    /// Constant time: the regions are labelled when the area is baked.
    /// </summary>
    public bool IsReachable(Vector3 a, Vector3 b)
    {
        if (!TryCell(a, out int ax, out int az) || !TryCell(b, out int bx, out int bz))
        {
            return false;
        }

        int ca = _component[Index(ax, az)];
        return ca != 0 && ca == _component[Index(bx, bz)];
    }

    /// <summary>
    /// True when the straight walk from <paramref name="a"/> to <paramref name="b"/> is blocked: it leaves the area
    /// or touches a cell that cannot be walked on.
    /// </summary>
    public bool Raycast(Vector3 a, Vector3 b)
    {
        if (!IsWalkable(a) || !IsWalkable(b))
        {
            return true;
        }

        return !SegmentFree(GridX(a.X), GridZ(a.Z), GridX(b.X), GridZ(b.Z));
    }

    /// <summary>
    /// Finds the walkable point nearest to <paramref name="p"/> no further than <paramref name="maxDistance"/> away
    /// on the ground plane. A walkable <paramref name="p"/> is its own hit. The hit keeps the height of <paramref name="p"/>.
    /// </summary>
    public bool SamplePosition(Vector3 p, float maxDistance, out Vector3 hit)
    {
        hit = p;
        if (IsWalkable(p))
        {
            return true;
        }

        double gx = GridX(p.X);
        double gz = GridZ(p.Z);
        double maxCells = maxDistance * _invCell;
        if (!NearestCell(gx, gz, 0, maxCells, out int cx, out int cz))
        {
            return false;
        }

        ClosestPointInCell(cx, cz, gx, gz, out double hx, out double hz);
        hit = new Vector3(WorldX(hx), p.Y, WorldZ(hz));
        return true;
    }

    private int Index(int x, int z) => (z + 1) * _stride + x + 1;

    private double GridX(float x) => (x - _minX) * _invCell;

    private double GridZ(float z) => (z - _minZ) * _invCell;

    private float WorldX(double gx) => (float)(_minX + gx * _cell);

    private float WorldZ(double gz) => (float)(_minZ + gz * _cell);

    private bool TryCell(Vector3 p, out int x, out int z)
    {
        double gx = GridX(p.X);
        double gz = GridZ(p.Z);
        x = (int)Math.Floor(gx);
        z = (int)Math.Floor(gz);
        return gx >= 0 && gz >= 0 && x < _width && z < _height;
    }

    private void ClosestPointInCell(int cx, int cz, double gx, double gz, out double hx, out double hz)
    {
        // Kept a hair inside the cell so that the point is unambiguously on it.
        const double inset = 1e-3;
        hx = Math.Clamp(gx, cx + inset, cx + 1 - inset);
        hz = Math.Clamp(gz, cz + inset, cz + 1 - inset);
    }
}
