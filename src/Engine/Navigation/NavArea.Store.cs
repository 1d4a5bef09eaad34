using System.Buffers.Binary;
using System.Numerics;

namespace FireRescue.Engine.Navigation;

public sealed partial class NavArea
{
    /// <summary>
    /// The baked area as bytes, to keep and read back instead of baking again: the settings and the region of every
    /// cell, run-length coded (a town's million cells are a few thousand runs).
    /// </summary>
    public byte[] ToBytes()
    {
        var runs = new List<(int Value, int Length)>();
        int at = 0;
        while (at < _component.Length)
        {
            int value = _component[at], start = at;
            while (at < _component.Length && _component[at] == value) at++;
            runs.Add((value, at - start));
        }
        var data = new byte[4 * 4 + 4 * 3 + runs.Count * 8];
        var s = data.AsSpan();
        BinaryPrimitives.WriteSingleLittleEndian(s, Settings.Min.X);
        BinaryPrimitives.WriteSingleLittleEndian(s[4..], Settings.Min.Y);
        BinaryPrimitives.WriteSingleLittleEndian(s[8..], Settings.Max.X);
        BinaryPrimitives.WriteSingleLittleEndian(s[12..], Settings.Max.Y);
        BinaryPrimitives.WriteSingleLittleEndian(s[16..], Settings.CellSize);
        BinaryPrimitives.WriteSingleLittleEndian(s[20..], Settings.AgentRadius);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], ComponentCount);
        int o = 28;
        foreach (var (value, length) in runs)
        {
            BinaryPrimitives.WriteInt32LittleEndian(s[o..], value);
            BinaryPrimitives.WriteInt32LittleEndian(s[(o + 4)..], length);
            o += 8;
        }
        return data;
    }

    /// <summary>
    /// An area read back from <see cref="ToBytes"/>, the same as the one baked; <see cref="InvalidDataException"/>
    /// when the bytes are not such an area (cut short, runs that do not cover the grid, regions out of range).
    /// </summary>
    public static NavArea FromBytes(ReadOnlySpan<byte> data)
    {
        if (data.Length < 28 || (data.Length - 28) % 8 != 0) throw new InvalidDataException("not a walkable area");
        var min = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(data), BinaryPrimitives.ReadSingleLittleEndian(data[4..]));
        var max = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(data[8..]), BinaryPrimitives.ReadSingleLittleEndian(data[12..]));
        var settings = new NavBakeSettings(min, max)
        {
            CellSize = BinaryPrimitives.ReadSingleLittleEndian(data[16..]),
            AgentRadius = BinaryPrimitives.ReadSingleLittleEndian(data[20..]),
        };
        int count = BinaryPrimitives.ReadInt32LittleEndian(data[24..]);
        Vector2 size = max - min;
        if (!(settings.CellSize > 0f && size.X > 0f && size.Y > 0f && size.X / settings.CellSize < 1e5f && size.Y / settings.CellSize < 1e5f) || count < 0)
            throw new InvalidDataException("the walkable area's settings are out of range");

        // The grid size exactly as baking works it out.
        int width = Math.Max(1, (int)Math.Ceiling(size.X / settings.CellSize - 1e-4));
        int height = Math.Max(1, (int)Math.Ceiling(size.Y / settings.CellSize - 1e-4));
        var area = new NavArea(settings, width, height);
        int at = 0;
        for (int o = 28; o < data.Length; o += 8)
        {
            int value = BinaryPrimitives.ReadInt32LittleEndian(data[o..]);
            int length = BinaryPrimitives.ReadInt32LittleEndian(data[(o + 4)..]);
            if (value < 0 || value > count || length <= 0 || length > area._component.Length - at)
                throw new InvalidDataException("the walkable area's cells do not fit its grid");
            area._component.AsSpan(at, length).Fill(value);
            if (value != 0) area._walkable.AsSpan(at, length).Fill(1);
            at += length;
        }
        if (at != area._component.Length) throw new InvalidDataException("the walkable area's cells do not fill its grid");
        // The blocked border that spares every neighbour test a bounds check.
        for (int x = 0; x < area._stride; x++)
            if (area._walkable[x] != 0 || area._walkable[(height + 1) * area._stride + x] != 0) throw new InvalidDataException("the walkable area's border is open");
        for (int z = 1; z <= height; z++)
            if (area._walkable[z * area._stride] != 0 || area._walkable[z * area._stride + width + 1] != 0) throw new InvalidDataException("the walkable area's border is open");
        area.ComponentCount = count;
        area.BuildBits();
        return area;
    }
}
