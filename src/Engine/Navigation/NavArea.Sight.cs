namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    /// <summary>
    /// True when the segment between two grid points touches only walkable cells. Conservative: brushing a blocked
    /// cell's edge or corner counts as touching it, so a walk never squeezes between two diagonal obstacles.
    /// </summary>
    private bool SegmentFree(double x0, double z0, double x1, double z1)
    {
        if (x0 > x1)
        {
            (x0, x1) = (x1, x0);
            (z0, z1) = (z1, z0);
        }

        double dx = x1 - x0;
        double dz = z1 - z0;
        int c0 = (int)Math.Floor(x0 - Eps);
        int c1 = (int)Math.Floor(x1 + Eps);
        if (c0 < -1 || c1 > _width || Math.Min(z0, z1) - Eps < -1 || Math.Max(z0, z1) + Eps >= _height + 1)
        {
            return false;
        }

        for (int cx = c0; cx <= c1; cx++)
        {
            double xa = Math.Max(x0, cx - Eps);
            double xb = Math.Min(x1, cx + 1 + Eps);
            double za, zb;
            if (dx > 1e-12)
            {
                za = z0 + (xa - x0) / dx * dz;
                zb = z0 + (xb - x0) / dx * dz;
            }
            else
            {
                za = z0;
                zb = z1;
            }

            int r0 = (int)Math.Floor(Math.Min(za, zb) - Eps);
            int r1 = (int)Math.Floor(Math.Max(za, zb) + Eps);
            int i = (r0 + 1) * _stride + cx + 1;
            for (int r = r0; r <= r1; r++, i += _stride)
            {
                if (_walkable[i] == 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

    // Keeps only the route points where the line of sight from the last kept point breaks.
    private void PullString()
    {
        int anchor = 0;
        int i = 1;
        while (i < _sequenceCount - 1)
        {
            GridPoint a = _sequence[anchor];
            GridPoint next = _sequence[i + 1];
            if (SegmentFree(a.X, a.Z, next.X, next.Z))
            {
                i++;
                continue;
            }

            AddCorner(_sequence[i].X, _sequence[i].Z);
            anchor = i;
            i++;
        }

        GridPoint end = _sequence[_sequenceCount - 1];
        AddCorner(end.X, end.Z);
    }
}
