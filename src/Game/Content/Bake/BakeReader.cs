using System.Buffers.Binary;
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// Reads what <see cref="BakeWriter"/> wrote. Every read is bounds-checked: a cut or damaged file throws
/// <see cref="BakeFormatException"/>, never reads past the end or makes a huge array.
/// </summary>
internal ref struct BakeReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _at;
    private string[] _strings;

    public BakeReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _at = 0;
        _strings = [];
    }

    public readonly int Position => _at;

    public readonly bool AtEnd => _at == _data.Length;

    private ReadOnlySpan<byte> Take(int n)
    {
        if (n < 0 || n > _data.Length - _at) throw new BakeFormatException("the file ends early");
        var s = _data.Slice(_at, n);
        _at += n;
        return s;
    }

    public ReadOnlySpan<byte> Bytes(int n) => Take(n);

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public ulong ULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public bool Bool() => Take(1)[0] switch
    {
        0 => false,
        1 => true,
        _ => throw new BakeFormatException("a flag is neither 0 nor 1"),
    };

    public Vector3 Vector3()
    {
        var s = Take(12);
        return new Vector3(BinaryPrimitives.ReadSingleLittleEndian(s), BinaryPrimitives.ReadSingleLittleEndian(s[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(s[8..]));
    }

    public Color Color()
    {
        var s = Take(4);
        return new Color(s[0], s[1], s[2], s[3]);
    }

    public bool Present() => Bool();

    /// <summary>A list's element count, or -1 for null; never more elements than bytes left.</summary>
    public int Count()
    {
        int n = Int();
        if (n < -1 || n > _data.Length - _at) throw new BakeFormatException("a list count is out of range");
        return n;
    }

    public string? String()
    {
        int i = Int();
        if (i == -1) return null;
        if ((uint)i >= (uint)_strings.Length) throw new BakeFormatException("a string index is out of range");
        return _strings[i];
    }

    /// <summary>Reads the string table that precedes the body.</summary>
    public void StringTable()
    {
        int n = Count();
        var strings = new string[n];
        for (int i = 0; i < n; i++)
        {
            int len = Int();
            strings[i] = System.Text.Encoding.UTF8.GetString(Take(len));
        }
        _strings = strings;
    }
}
