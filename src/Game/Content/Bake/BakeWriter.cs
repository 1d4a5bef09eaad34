using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// Writes the compact form of the content: little-endian numbers, and every string once in a table that the body
/// refers to by index (the town repeats a few dozen kinds, blocks and colours thousands of times).
/// </summary>
internal sealed class BakeWriter
{
    private readonly MemoryStream _body = new();
    private readonly Dictionary<string, int> _stringIndex = new(StringComparer.Ordinal);
    private readonly List<string> _strings = new();
    private readonly byte[] _scratch = new byte[16];

    public void Int(int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_scratch, v);
        _body.Write(_scratch, 0, 4);
    }

    public void Float(float v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_scratch, v);
        _body.Write(_scratch, 0, 4);
    }

    public void Bool(bool v) => _body.WriteByte(v ? (byte)1 : (byte)0);

    public void Vector3(Vector3 v)
    {
        Float(v.X);
        Float(v.Y);
        Float(v.Z);
    }

    public void Color(Color c)
    {
        _body.WriteByte(c.R);
        _body.WriteByte(c.G);
        _body.WriteByte(c.B);
        _body.WriteByte(c.A);
    }

    /// <summary>An index into the string table; -1 for null.</summary>
    public void String(string? s)
    {
        if (s == null)
        {
            Int(-1);
            return;
        }
        if (!_stringIndex.TryGetValue(s, out int i))
        {
            i = _strings.Count;
            _strings.Add(s);
            _stringIndex.Add(s, i);
        }
        Int(i);
    }

    /// <summary>Whether a reference is there; the reader sees null when it was not.</summary>
    public bool Present([NotNullWhen(true)] object? value)
    {
        Bool(value != null);
        return value != null;
    }

    /// <summary>Element count of a list; -1 for a null list.</summary>
    public void Count(int? count) => Int(count ?? -1);

    /// <summary>The string table, then the body, after <paramref name="header"/>.</summary>
    public byte[] ToArray(ReadOnlySpan<byte> header)
    {
        var table = new MemoryStream();
        BinaryPrimitives.WriteInt32LittleEndian(_scratch, _strings.Count);
        table.Write(_scratch, 0, 4);
        foreach (string s in _strings)
        {
            byte[] utf8 = System.Text.Encoding.UTF8.GetBytes(s);
            BinaryPrimitives.WriteInt32LittleEndian(_scratch, utf8.Length);
            table.Write(_scratch, 0, 4);
            table.Write(utf8);
        }
        var all = new byte[header.Length + table.Length + _body.Length];
        header.CopyTo(all);
        table.GetBuffer().AsSpan(0, (int)table.Length).CopyTo(all.AsSpan(header.Length));
        _body.GetBuffer().AsSpan(0, (int)_body.Length).CopyTo(all.AsSpan(header.Length + (int)table.Length));
        return all;
    }
}
