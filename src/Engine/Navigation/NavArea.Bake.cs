/*
 * Turns obstacles into a grid of walkable cells and numbers the connected regions. Rasterize opens
 * the interior, then each box or circle, grown by the agent's radius, blocks the cells it overlaps
 * within the window CellRange gives. LabelComponents reads the finished _walkable, so it must run
 * afterwards; FindPath compares its labels to decide whether an end can be reached.
 */
using System.Numerics;

namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    // An obstacle that only touches a cell's edge leaves the cell walkable.
    private const double TouchTolerance = 1e-4;

    private void Rasterize(IEnumerable<NavObstacle> obstacles, float agentRadius)
    {
        // Only interior cells are opened. The padded border must stay 0, because the flood fill
        // and jump scans rely on it instead of bounds checks.
        for (int z = 0; z < _height; z++)
        {
            Array.Fill(_walkable, (byte)1, Index(0, z), _width);
        }

        foreach (NavObstacle obstacle in obstacles)
        {
            if (obstacle.Shape == NavObstacleShape.Box)
            {
                RasterizeBox(obstacle, agentRadius);
            }
            else
            {
                RasterizeCircle(obstacle, agentRadius);
            }
        }
    }

    private void RasterizeBox(in NavObstacle box, float agentRadius)
    {
        // Grown with square corners: the grown outline stays a rectangle, so paths turn at four clean corners.
        double hx = box.HalfExtents.X + agentRadius;
        double hz = box.HalfExtents.Y + agentRadius;
        Vector2 ax = box.AxisX;
        Vector2 az = box.AxisZ;
        // Half-size of the turned box's bounding rectangle: hx = 2, hz = 1 after a quarter turn
        // gives ex = 1, ez = 2.
        double ex = Math.Abs(ax.X) * hx + Math.Abs(az.X) * hz;
        double ez = Math.Abs(ax.Y) * hx + Math.Abs(az.Y) * hz;
        double half = _cell * 0.5;
        // Grown half-size plus the cell's half-width projected on the box's axis. Unturned, hx =
        // 1.5 with cells of 0.5 gives 1.75 less the tolerance, so a cell centred 1.75 away stays
        // walkable.
        double reachX = hx + half * (Math.Abs(ax.X) + Math.Abs(ax.Y)) - TouchTolerance;
        double reachZ = hz + half * (Math.Abs(az.X) + Math.Abs(az.Y)) - TouchTolerance;

        CellRange(box.Center, ex, ez, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            double dz = _minZ + (z + 0.5) * _cell - box.Center.Y;
            if (Math.Abs(dz) >= half + ez - TouchTolerance)
            {
                continue;
            }

            for (int x = x0; x <= x1; x++)
            {
                double dx = _minX + (x + 0.5) * _cell - box.Center.X;
                if (Math.Abs(dx) >= half + ex - TouchTolerance)
                {
                    continue;
                }

                // Overlap on the world axes is already established; without this test on the box's
                // own axes, a turned box would block its whole bounding rectangle.
                if (Math.Abs(dx * ax.X + dz * ax.Y) < reachX && Math.Abs(dx * az.X + dz * az.Y) < reachZ)
                {
                    _walkable[Index(x, z)] = 0;
                }
            }
        }
    }

    private void RasterizeCircle(in NavObstacle circle, float agentRadius)
    {
        double r = circle.Radius + agentRadius - TouchTolerance;
        // Squaring a negative radius would make it positive and block cells.
        if (r <= 0)
        {
            return;
        }

        double half = _cell * 0.5;
        double r2 = r * r;
        CellRange(circle.Center, r, r, out int x0, out int x1, out int z0, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            // Gap from the centre to the cell's nearest edge, or 0 when the centre falls within
            // its span.
            double dz = Math.Max(0, Math.Abs(_minZ + (z + 0.5) * _cell - circle.Center.Y) - half);
            for (int x = x0; x <= x1; x++)
            {
                double dx = Math.Max(0, Math.Abs(_minX + (x + 0.5) * _cell - circle.Center.X) - half);
                if (dx * dx + dz * dz < r2)
                {
                    _walkable[Index(x, z)] = 0;
                }
            }
        }
    }

    private void CellRange(Vector2 center, double ex, double ez, out int x0, out int x1, out int z0, out int z1)
    {
        // Inclusive and clamped to the grid. An obstacle wholly outside gets a start beyond its
        // end, so the callers' loops do nothing.
        x0 = Math.Max(0, (int)Math.Floor((center.X - ex - _minX) * _invCell));
        x1 = Math.Min(_width - 1, (int)Math.Floor((center.X + ex - _minX) * _invCell));
        z0 = Math.Max(0, (int)Math.Floor((center.Y - ez - _minZ) * _invCell));
        z1 = Math.Min(_height - 1, (int)Math.Floor((center.Y + ez - _minZ) * _invCell));
    }

    private void LabelComponents()
    {
        // Diagonal steps are only allowed past two open sides, so four-way connectivity is the whole story.
        var stack = new int[_width * _height];
        int label = 0;
        for (int z = 0; z < _height; z++)
        {
            for (int x = 0; x < _width; x++)
            {
                int seed = Index(x, z);
                if (_walkable[seed] == 0 || _component[seed] != 0)
                {
                    continue;
                }

                label++;
                int top = 0;
                stack[top++] = seed;
                // Labelled on push rather than on pop, so a cell enters the stack at most once and
                // the stack cannot overflow.
                _component[seed] = label;
                while (top > 0)
                {
                    int i = stack[--top];
                    Visit(i + 1);
                    Visit(i - 1);
                    Visit(i + _stride);
                    Visit(i - _stride);
                }

                void Visit(int n)
                {
                    if (_walkable[n] != 0 && _component[n] == 0)
                    {
                        _component[n] = label;
                        stack[top++] = n;
                    }
                }
            }
        }

        ComponentCount = label;
    }
}
