namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    // Turning points sit this far (in cells) off the obstacle corner they wrap, so the legs that leave them
    // do not graze the corner.
    private const double CornerOffset = 1e-3;
    private const int TightenPasses = 4;

    private GridPoint[] _hull = new GridPoint[256];
    private int _hullCount;
    private GridPoint[] _chain = new GridPoint[64];
    private int _chainCount;

    // Replaces each turning point by the taut chain around the obstacle corners inside the triangle it spans
    // with its neighbours, until nothing moves.
    private void Tighten()
    {
        for (int pass = 0; pass < TightenPasses; pass++)
        {
            bool changed = false;
            int i = 1;
            while (i < _cornerCount - 1)
            {
                int replaced = TightenCorner(i);
                if (replaced < 0)
                {
                    i++;
                    continue;
                }

                changed = true;
                i += replaced;
            }

            if (!changed)
            {
                break;
            }
        }
    }

    // Returns -1 when corner i stays, otherwise the number of points now standing in its place.
    private int TightenCorner(int i)
    {
        GridPoint p = _corners[i - 1];
        GridPoint c = _corners[i];
        GridPoint n = _corners[i + 1];
        double turn = Cross(p, n, c);
        if (Math.Abs(turn) < 1e-9)
        {
            if (!SegmentFree(p.X, p.Z, n.X, n.Z))
            {
                return -1;
            }

            RemoveCorner(i);
            return 0;
        }

        GatherBlockedCorners(p, c, n);
        if (!WrapChain(p, n, turn > 0))
        {
            return -1;
        }

        if (_chainCount == 1 && Near(_chain[0], c))
        {
            return -1;
        }

        GridPoint prev = p;
        for (int k = 0; k <= _chainCount; k++)
        {
            GridPoint q = k < _chainCount ? _chain[k] : n;
            if (!SegmentFree(prev.X, prev.Z, q.X, q.Z))
            {
                return -1;
            }

            prev = q;
        }

        ReplaceCorner(i, _chainCount);
        return _chainCount;
    }

    // Grid vertices inside triangle p-c-n that touch a blocked cell; per vertex row only the outermost two matter
    // for the hull.
    private void GatherBlockedCorners(GridPoint p, GridPoint c, GridPoint n)
    {
        _hullCount = 0;
        double zMin = Math.Min(p.Z, Math.Min(c.Z, n.Z));
        double zMax = Math.Max(p.Z, Math.Max(c.Z, n.Z));
        int k0 = Math.Max(0, (int)Math.Ceiling(zMin - Eps));
        int k1 = Math.Min(_height, (int)Math.Floor(zMax + Eps));
        for (int k = k0; k <= k1; k++)
        {
            double xl = double.PositiveInfinity, xr = double.NegativeInfinity;
            SpanAt(p, c, k, ref xl, ref xr);
            SpanAt(c, n, k, ref xl, ref xr);
            SpanAt(n, p, k, ref xl, ref xr);
            if (xl > xr)
            {
                continue;
            }

            int j0 = Math.Max(0, (int)Math.Ceiling(xl - Eps));
            int j1 = Math.Min(_width, (int)Math.Floor(xr + Eps));
            int left = -1;
            for (int j = j0; j <= j1; j++)
            {
                if (TouchesBlocked(j, k))
                {
                    left = j;
                    break;
                }
            }

            if (left < 0)
            {
                continue;
            }

            AddHullPoint(left, k, p, n);
            for (int j = j1; j > left; j--)
            {
                if (TouchesBlocked(j, k))
                {
                    AddHullPoint(j, k, p, n);
                    break;
                }
            }
        }
    }

    private static void SpanAt(GridPoint a, GridPoint b, int k, ref double xl, ref double xr)
    {
        double lo = Math.Min(a.Z, b.Z), hi = Math.Max(a.Z, b.Z);
        if (k < lo - Eps || k > hi + Eps)
        {
            return;
        }

        double x;
        if (hi - lo < 1e-12)
        {
            xl = Math.Min(xl, Math.Min(a.X, b.X));
            xr = Math.Max(xr, Math.Max(a.X, b.X));
            return;
        }

        x = a.X + (k - a.Z) / (b.Z - a.Z) * (b.X - a.X);
        xl = Math.Min(xl, x);
        xr = Math.Max(xr, x);
    }

    private bool TouchesBlocked(int j, int k)
    {
        int i = Index(j, k);
        return _walkable[i] == 0 || _walkable[i - 1] == 0 || _walkable[i - _stride] == 0 || _walkable[i - _stride - 1] == 0;
    }

    private void AddHullPoint(int j, int k, GridPoint p, GridPoint n)
    {
        var q = new GridPoint(j, k);
        if (Near(q, p, 0.01) || Near(q, n, 0.01))
        {
            return;
        }

        if (_hullCount == _hull.Length)
        {
            Array.Resize(ref _hull, _hull.Length * 2);
        }

        _hull[_hullCount++] = q;
    }

    // Gift wrapping from p to n around the gathered points; leftSide tells on which side of p-n they lie.
    // The chain's points are pushed off their corners into open ground.
    private bool WrapChain(GridPoint p, GridPoint n, bool leftSide)
    {
        _chainCount = 0;
        GridPoint cur = p;
        int candidates = _hullCount;
        for (int guard = 0; guard <= candidates; guard++)
        {
            GridPoint best = n;
            int bestIndex = -1;
            for (int k = 0; k < _hullCount; k++)
            {
                GridPoint r = _hull[k];
                double side = Cross(cur, best, r);
                if (!leftSide)
                {
                    side = -side;
                }

                // The chain keeps every point on the side of p-n it came from; on a tie take the nearer point
                // so that no corner is skipped over.
                if (side > 1e-9 || (side > -1e-9 && Dist2(cur, r) < Dist2(cur, best) && Dist2(cur, r) > 1e-12))
                {
                    best = r;
                    bestIndex = k;
                }
            }

            if (bestIndex < 0)
            {
                return true;
            }

            if (!OffsetCorner(best, out GridPoint moved))
            {
                return false;
            }

            if (_chainCount == _chain.Length)
            {
                Array.Resize(ref _chain, _chain.Length * 2);
            }

            _chain[_chainCount++] = moved;
            _hull[bestIndex] = _hull[--_hullCount];
            cur = best;
        }

        return false;
    }

    private bool OffsetCorner(GridPoint v, out GridPoint moved)
    {
        int j = (int)v.X, k = (int)v.Z;
        int i = Index(j, k);
        double ox = 0, oz = 0;
        if (_walkable[i] == 0) { ox -= 1; oz -= 1; }
        if (_walkable[i - 1] == 0) { ox += 1; oz -= 1; }
        if (_walkable[i - _stride] == 0) { ox -= 1; oz += 1; }
        if (_walkable[i - _stride - 1] == 0) { ox += 1; oz += 1; }

        double len = Math.Sqrt(ox * ox + oz * oz);
        if (len < 1e-9)
        {
            moved = v;
            return false;
        }

        moved = new GridPoint(v.X + ox / len * CornerOffset, v.Z + oz / len * CornerOffset);
        return true;
    }

    private void RemoveCorner(int i)
    {
        Array.Copy(_corners, i + 1, _corners, i, _cornerCount - i - 1);
        _cornerCount--;
    }

    private void ReplaceCorner(int i, int count)
    {
        int newCount = _cornerCount - 1 + count;
        if (_corners.Length < newCount)
        {
            Array.Resize(ref _corners, Math.Max(newCount, _corners.Length * 2));
        }

        Array.Copy(_corners, i + 1, _corners, i + count, _cornerCount - i - 1);
        Array.Copy(_chain, 0, _corners, i, count);
        _cornerCount = newCount;
    }

    // Positive when r lies left of the line a->b.
    private static double Cross(GridPoint a, GridPoint b, GridPoint r) =>
        (b.X - a.X) * (r.Z - a.Z) - (b.Z - a.Z) * (r.X - a.X);

    private static double Dist2(GridPoint a, GridPoint b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);

    private static bool Near(GridPoint a, GridPoint b, double tolerance = 1e-6) => Dist2(a, b) < tolerance * tolerance;
}
