/*
 * Finds the cheapest grid route between two cells by jump point search. SearchGrid pops the most
 * promising cell from a binary heap, Expand picks the directions worth following from there, the
 * jump methods find the next stopping cell in each, and TryJump records and queues it. BuildRoute
 * then follows the parents back, leaving _route and _routeCount for BuildSequence. The scratch
 * arrays, heap and _goal belong to the instance, so searches on one area must not overlap, and the
 * next search overwrites the route.
 */
namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    /// <summary>
    /// Correction per diagonal step: counted as one step each way it costs 2, but its length is √2.
    /// </summary>
    private const float Sqrt2Minus2 = 1.41421356f - 2f;

    // Search state lives per cell and is told apart between searches by a generation number,
    // so nothing is cleared between queries.
    private float[] _g = [];
    private int[] _parent = [];
    /// <summary>
    /// A stamp equal to _generation means open, one more means closed, and anything else is left
    /// from an earlier search, so that cell's _g and _parent must not be read.
    /// </summary>
    private int[] _stamp = [];
    private int _generation;
    private HeapEntry[] _heap = new HeapEntry[1024];
    private int _heapCount;
    private int[] _route = new int[256];
    private int _routeCount;
    private int _goal;

    private struct HeapEntry
    {
        public float F;
        public float H;
        public int Node;
    }

    /// <summary>
    /// Jump point search from cell <paramref name="start"/> to cell <paramref name="goal"/> (padded indices), moving in
    /// eight directions but never cutting a blocked corner. Leaves the jump points of the route in <see cref="_route"/>.
    /// </summary>
    private bool SearchGrid(int start, int goal)
    {
        if (_g.Length != _walkable.Length)
        {
            _g = new float[_walkable.Length];
            _parent = new int[_walkable.Length];
            _stamp = new int[_walkable.Length];
            _generation = 0;
        }

        // Restarts before the counter can overflow. Stamps are cleared with it, or old ones could
        // match a new generation; the first search then uses 2, which no cleared stamp equals.
        if (_generation > int.MaxValue - 4)
        {
            Array.Clear(_stamp);
            _generation = 0;
        }

        _generation += 2;
        _heapCount = 0;
        _goal = goal;
        int open = _generation;
        int closed = _generation + 1;

        _g[start] = 0f;
        _parent[start] = -1;
        _stamp[start] = open;
        Push(0f, 0f, start);

        while (_heapCount > 0)
        {
            int n = Pop();
            // A cell reached again more cheaply is pushed a second time instead of being moved in
            // the heap, so its older entry surfaces later and is dropped here.
            if (_stamp[n] == closed)
            {
                continue;
            }

            // Tested on pop, not when first reached, since a cheaper way to the goal may still
            // turn up while it is queued.
            if (n == goal)
            {
                BuildRoute(start, goal);
                return true;
            }

            _stamp[n] = closed;
            Expand(n);
        }

        return false;
    }

    private void Expand(int n)
    {
        int s = _stride;
        int p = _parent[n];
        // Only the start has no parent, and so no direction of travel to narrow the choice.
        if (p < 0)
        {
            TryJump(n, JumpStraight(n, 1, s));
            TryJump(n, JumpStraight(n, -1, s));
            TryJump(n, JumpStraight(n, s, 1));
            TryJump(n, JumpStraight(n, -s, 1));
            TryJump(n, JumpDiagonal(n, 1, s));
            TryJump(n, JumpDiagonal(n, -1, s));
            TryJump(n, JumpDiagonal(n, 1, -s));
            TryJump(n, JumpDiagonal(n, -1, -s));
            return;
        }

        int ny = n / s, nx = n - ny * s;
        int py = p / s, px = p - py * s;
        // A jump can span many cells, so only the sign of the offset matters. dy is scaled by the
        // stride to serve as an index step.
        int dx = Math.Sign(nx - px);
        int dy = Math.Sign(ny - py) * s;
        byte[] w = _walkable;

        // After a diagonal move, only its two straight parts and the diagonal itself need
        // following. Both sides were open on the way, so no wall forces another turn.
        if (dx != 0 && dy != 0)
        {
            TryJump(n, JumpStraight(n, dx, s));
            TryJump(n, JumpStraight(n, dy, 1));
            TryJump(n, JumpDiagonal(n, dx, dy));
        }
        else if (dx != 0)
        {
            TryJump(n, JumpStraight(n, dx, s));
            // A side cell is open but the one behind it is blocked. Moving right into (5,3) with
            // (4,4) blocked and (5,4) open, the diagonal from (4,3) would cut the corner, so the
            // turn has to be made here.
            if (w[n + s] != 0 && w[n - dx + s] == 0)
            {
                TryJump(n, JumpStraight(n, s, 1));
                TryJump(n, JumpDiagonal(n, dx, s));
            }

            if (w[n - s] != 0 && w[n - dx - s] == 0)
            {
                TryJump(n, JumpStraight(n, -s, 1));
                TryJump(n, JumpDiagonal(n, dx, -s));
            }
        }
        else
        {
            TryJump(n, JumpStraight(n, dy, 1));
            if (w[n + 1] != 0 && w[n - dy + 1] == 0)
            {
                TryJump(n, JumpStraight(n, 1, s));
                TryJump(n, JumpDiagonal(n, 1, dy));
            }

            if (w[n - 1] != 0 && w[n - dy - 1] == 0)
            {
                TryJump(n, JumpStraight(n, -1, s));
                TryJump(n, JumpDiagonal(n, -1, dy));
            }
        }
    }

    private void TryJump(int from, int to)
    {
        if (to < 0 || _stamp[to] == _generation + 1)
        {
            return;
        }

        // Jumps run in one straight or diagonal line, so the octile distance is their exact cost.
        float g = _g[from] + Octile(from, to);
        if (_stamp[to] == _generation && g >= _g[to])
        {
            return;
        }

        _stamp[to] = _generation;
        _g[to] = g;
        _parent[to] = from;
        float h = Octile(to, _goal);
        Push(g + h, h, to);
    }

    // Walks diagonally (dx = ±1, dy = ±stride) while both sides are open; stops where a straight walk
    // from the current cell would find something.
    private int JumpDiagonal(int from, int dx, int dy)
    {
        byte[] w = _walkable;
        int goal = _goal;
        int s = _stride;
        int cur = from;
        while (true)
        {
            // Both side cells must be open as well as the target, which prevents corner cutting.
            // The blocked border ends the walk at the latest.
            if (w[cur + dx] == 0 || w[cur + dy] == 0 || w[cur + dx + dy] == 0)
            {
                return -1;
            }

            cur += dx + dy;
            if (cur == goal)
            {
                return cur;
            }

            if (JumpStraight(cur, dx, s) >= 0 || JumpStraight(cur, dy, 1) >= 0)
            {
                return cur;
            }
        }
    }

    private float Octile(int a, int b)
    {
        int ay = a / _stride, ax = a - ay * _stride;
        int by = b / _stride, bx = b - by * _stride;
        int dx = Math.Abs(ax - bx), dy = Math.Abs(ay - by);
        // Three cells across and one down: 3 + 1 - 0.586 = 3.414, or two straight steps and one
        // diagonal.
        return dx + dy + Sqrt2Minus2 * Math.Min(dx, dy);
    }

    private void BuildRoute(int start, int goal)
    {
        _routeCount = 0;
        for (int n = goal; n >= 0; n = _parent[n])
        {
            if (_routeCount == _route.Length)
            {
                Array.Resize(ref _route, _route.Length * 2);
            }

            _route[_routeCount++] = n;
            if (n == start)
            {
                break;
            }
        }

        // Parents lead from goal to start, so the order is turned round. Only the first
        // _routeCount entries count; the rest may be left from longer routes.
        Array.Reverse(_route, 0, _routeCount);
    }

    private void Push(float f, float h, int node)
    {
        if (_heapCount == _heap.Length)
        {
            Array.Resize(ref _heap, _heap.Length * 2);
        }

        // Taken after the resize, which replaces the array.
        HeapEntry[] heap = _heap;
        int i = _heapCount++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            ref HeapEntry parent = ref heap[up];
            // Equal F falls back to the smaller H, so among equally good cells the one nearer the
            // goal is popped first.
            if (parent.F < f || (parent.F == f && parent.H <= h))
            {
                break;
            }

            heap[i] = parent;
            i = up;
        }

        heap[i] = new HeapEntry { F = f, H = h, Node = node };
    }

    /// <summary>
    /// Needs a non-empty heap, which SearchGrid's loop checks. The last entry refills the root:
    /// smaller children move up until its place is found.
    /// </summary>
    private int Pop()
    {
        HeapEntry[] heap = _heap;
        int top = heap[0].Node;
        HeapEntry last = heap[--_heapCount];
        int count = _heapCount;
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count)
            {
                break;
            }

            if (child + 1 < count && Less(heap[child + 1], heap[child]))
            {
                child++;
            }

            if (!Less(heap[child], last))
            {
                break;
            }

            heap[i] = heap[child];
            i = child;
        }

        if (count > 0)
        {
            heap[i] = last;
        }

        return top;
    }

    private static bool Less(in HeapEntry a, in HeapEntry b) => a.F < b.F || (a.F == b.F && a.H < b.H);
}
