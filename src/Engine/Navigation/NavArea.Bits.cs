using System.Numerics;

namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    // The walkable cells packed 64 to a word, once by rows and once by columns, so that a straight jump
    // looks at 64 cells per step. Both cover the padded grid, whose blocked border stops every scan.
    private ulong[] _rowBits = [];
    private ulong[] _colBits = [];
    private int _rowWords;
    private int _colWords;

    private void BuildBits()
    {
        int paddedW = _width + 2, paddedH = _height + 2;
        _rowWords = (paddedW + 63) >> 6;
        _colWords = (paddedH + 63) >> 6;
        _rowBits = new ulong[paddedH * _rowWords];
        _colBits = new ulong[paddedW * _colWords];
        for (int y = 0; y < paddedH; y++)
        {
            for (int x = 0; x < paddedW; x++)
            {
                if (_walkable[y * _stride + x] != 0)
                {
                    _rowBits[y * _rowWords + (x >> 6)] |= 1UL << (x & 63);
                    _colBits[x * _colWords + (y >> 6)] |= 1UL << (y & 63);
                }
            }
        }
    }

    // Straight jump from padded index `from` in direction d (±1 or ±stride). Returns the goal, a cell where a
    // side opens up behind a wall (a forced turn), or -1 when a wall comes first.
    private int JumpStraight(int from, int d, int side)
    {
        int y = from / _stride;
        int x = from - y * _stride;
        int gy = _goal / _stride;
        int gx = _goal - gy * _stride;
        if (d == 1 || d == -1)
        {
            int goalPos = gy == y ? gx : -1;
            int p = d > 0
                ? ScanUp(_rowBits, _rowWords, y, x, goalPos)
                : ScanDown(_rowBits, _rowWords, y, x, goalPos);
            return p < 0 ? -1 : y * _stride + p;
        }
        else
        {
            int goalPos = gx == x ? gy : -1;
            int p = d > 0
                ? ScanUp(_colBits, _colWords, x, y, goalPos)
                : ScanDown(_colBits, _colWords, x, y, goalPos);
            return p < 0 ? -1 : p * _stride + x;
        }
    }

    // Scans line `line` towards higher positions from `pos` (exclusive).
    private static int ScanUp(ulong[] bits, int words, int line, int pos, int goalPos)
    {
        int self = line * words, above = self + words, below = self - words;
        int start = pos + 1;
        int wi = start >> 6;
        ulong mask = ~0UL << (start & 63);
        for (; wi < words; wi++, mask = ~0UL)
        {
            ulong a = bits[above + wi], b = bits[below + wi];
            ulong aPrev = wi > 0 ? bits[above + wi - 1] >> 63 : 0UL;
            ulong bPrev = wi > 0 ? bits[below + wi - 1] >> 63 : 0UL;
            ulong forced = (a & ~((a << 1) | aPrev)) | (b & ~((b << 1) | bPrev));
            ulong wall = ~bits[self + wi];
            ulong stop = (forced | wall) & mask;
            if (stop == 0)
            {
                continue;
            }

            int p = (wi << 6) + BitOperations.TrailingZeroCount(stop);
            bool blocked = (wall & (1UL << (p & 63))) != 0;
            if (goalPos > pos && (goalPos < p || (!blocked && goalPos == p)))
            {
                return goalPos;
            }

            return blocked ? -1 : p;
        }

        return -1;
    }

    // Scans line `line` towards lower positions from `pos` (exclusive).
    private static int ScanDown(ulong[] bits, int words, int line, int pos, int goalPos)
    {
        int self = line * words, above = self + words, below = self - words;
        int start = pos - 1;
        int wi = start >> 6;
        int bit = start & 63;
        ulong mask = bit == 63 ? ~0UL : (1UL << (bit + 1)) - 1;
        for (; wi >= 0; wi--, mask = ~0UL)
        {
            ulong a = bits[above + wi], b = bits[below + wi];
            ulong aNext = wi + 1 < words ? bits[above + wi + 1] << 63 : 0UL;
            ulong bNext = wi + 1 < words ? bits[below + wi + 1] << 63 : 0UL;
            ulong forced = (a & ~((a >> 1) | aNext)) | (b & ~((b >> 1) | bNext));
            ulong wall = ~bits[self + wi];
            ulong stop = (forced | wall) & mask;
            if (stop == 0)
            {
                continue;
            }

            int p = (wi << 6) + 63 - BitOperations.LeadingZeroCount(stop);
            bool blocked = (wall & (1UL << (p & 63))) != 0;
            if (goalPos >= 0 && goalPos < pos && (goalPos > p || (!blocked && goalPos == p)))
            {
                return goalPos;
            }

            return blocked ? -1 : p;
        }

        return -1;
    }
}
