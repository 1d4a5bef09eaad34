using System.Numerics;

namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    private GridPoint[] _sequence = new GridPoint[256];
    private int _sequenceCount;
    private GridPoint[] _corners = new GridPoint[64];
    private int _cornerCount;

    private readonly record struct GridPoint(double X, double Z);

    /// <summary>
    /// Computes a walk from <paramref name="start"/> to <paramref name="end"/> into <paramref name="path"/>: the start,
    /// the turning points at obstacle corners, and the end, all at the start's height. A start or end on blocked
    /// ground moves to the nearest walkable cell; an end that cannot be reached gives a partial path to the nearest
    /// point that can. Returns false, with an invalid path, when the start lies outside the area.
    /// </summary>
    public bool FindPath(Vector3 start, Vector3 end, NavPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Begin();

        double sx = GridX(start.X);
        double sz = GridZ(start.Z);
        if (!(sx >= 0 && sz >= 0 && sx < _width && sz < _height))
        {
            return false;
        }

        int scx = (int)sx, scz = (int)sz;
        if (_walkable[Index(scx, scz)] == 0)
        {
            if (!NearestCell(sx, sz, 0, double.PositiveInfinity, out scx, out scz))
            {
                return false;
            }

            ClosestPointInCell(scx, scz, sx, sz, out sx, out sz);
        }

        int component = _component[Index(scx, scz)];

        double ex = GridX(end.X);
        double ez = GridZ(end.Z);
        if (double.IsNaN(ex) || double.IsNaN(ez))
        {
            ex = sx;
            ez = sz;
        }

        bool inside = ex >= 0 && ez >= 0 && ex < _width && ez < _height;
        ex = Math.Clamp(ex, 0, _width - Eps);
        ez = Math.Clamp(ez, 0, _height - Eps);
        int ecx = (int)ex, ecz = (int)ez;
        bool complete = inside && _component[Index(ecx, ecz)] == component;
        if (!complete)
        {
            NearestCell(ex, ez, component, double.PositiveInfinity, out ecx, out ecz);
            ClosestPointInCell(ecx, ecz, ex, ez, out ex, out ez);
        }

        _cornerCount = 0;
        AddCorner(sx, sz);
        if ((scx != ecx || scz != ecz) && !SegmentFree(sx, sz, ex, ez))
        {
            if (!SearchGrid(Index(scx, scz), Index(ecx, ecz)))
            {
                // Cannot happen while both cells share a region; refuse rather than walk through walls.
                return false;
            }

            BuildSequence(sx, sz, ex, ez);
            PullString();
            Tighten();
        }
        else
        {
            AddCorner(ex, ez);
        }

        for (int i = 0; i < _cornerCount; i++)
        {
            path.Add(new Vector3(WorldX(_corners[i].X), start.Y, WorldZ(_corners[i].Z)));
        }

        path.Finish(complete ? NavPathStatus.Complete : NavPathStatus.Partial);
        return true;
    }

    private void AddCorner(double x, double z)
    {
        if (_cornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, _corners.Length * 2);
        }

        _corners[_cornerCount++] = new GridPoint(x, z);
    }

    // The route's jump points as cell centres, framed by the exact start and end.
    private void BuildSequence(double sx, double sz, double ex, double ez)
    {
        int needed = _routeCount + 2;
        if (_sequence.Length < needed)
        {
            Array.Resize(ref _sequence, Math.Max(needed, _sequence.Length * 2));
        }

        _sequenceCount = 0;
        _sequence[_sequenceCount++] = new GridPoint(sx, sz);
        for (int i = 0; i < _routeCount; i++)
        {
            int n = _route[i];
            int y = n / _stride;
            int x = n - y * _stride;
            _sequence[_sequenceCount++] = new GridPoint(x - 1 + 0.5, y - 1 + 0.5);
        }

        _sequence[_sequenceCount++] = new GridPoint(ex, ez);
    }

    /// <summary>
    /// Finds the walkable cell nearest to grid point (<paramref name="gx"/>, <paramref name="gz"/>), optionally only in
    /// region <paramref name="component"/> (0 = any), searching rings of cells outwards.
    /// </summary>
    private bool NearestCell(double gx, double gz, int component, double maxCells, out int bestX, out int bestZ)
    {
        int cx = Math.Clamp((int)Math.Floor(gx), 0, _width - 1);
        int cz = Math.Clamp((int)Math.Floor(gz), 0, _height - 1);
        bestX = -1;
        bestZ = -1;
        double best = double.PositiveInfinity;
        int maxRing = Math.Max(_width, _height);
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r lies at least r - 1 cells away from a point inside the centre cell.
            if (r - 1 > maxCells || (r - 1) * (double)(r - 1) >= best)
            {
                break;
            }

            int x0 = cx - r, x1 = cx + r, z0 = cz - r, z1 = cz + r;
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, _height - 1); z++)
            {
                bool edgeRow = z == z0 || z == z1;
                int step = edgeRow ? 1 : Math.Max(1, x1 - x0);
                for (int x = x0; x <= x1; x += step)
                {
                    if ((uint)x >= (uint)_width)
                    {
                        continue;
                    }

                    int i = Index(x, z);
                    if (_walkable[i] == 0 || (component != 0 && _component[i] != component))
                    {
                        continue;
                    }

                    double dx = Math.Max(0, Math.Max(x - gx, gx - (x + 1)));
                    double dz = Math.Max(0, Math.Max(z - gz, gz - (z + 1)));
                    double d2 = dx * dx + dz * dz;
                    if (d2 < best)
                    {
                        best = d2;
                        bestX = x;
                        bestZ = z;
                    }
                }
            }
        }

        return bestX >= 0 && best <= maxCells * maxCells;
    }
}
