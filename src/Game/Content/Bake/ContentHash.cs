using System.Buffers.Binary;
using System.Numerics;

namespace FireRescue.Game.Content;

/// <summary>
/// A 64-bit fingerprint of the content files, to tell whether a baked form was made from these very files. Not a
/// cryptographic hash: the bake only needs to notice edits, and this runs on every start (half a megabyte in well
/// under a millisecond).
/// </summary>
public static class ContentHash
{
    private const ulong Prime = 0x9E3779B97F4A7C15;

    public static ulong Of(ReadOnlySpan<byte> data, ulong seed = 0)
    {
        ulong h = seed ^ ((ulong)data.Length * Prime);
        int i = 0;
        for (; i + 8 <= data.Length; i += 8)
            h = BitOperations.RotateLeft((h ^ BinaryPrimitives.ReadUInt64LittleEndian(data[i..])) * Prime, 29);
        for (; i < data.Length; i++)
            h = BitOperations.RotateLeft((h ^ data[i]) * Prime, 29);
        h ^= h >> 32;
        h *= Prime;
        return h ^ (h >> 29);
    }

    /// <summary>The fingerprint of a set of named files, names included, in the order given.</summary>
    public static ulong OfFiles(IReadOnlyList<(string Name, byte[] Bytes)> files)
    {
        ulong h = 0;
        foreach (var (name, bytes) in files)
        {
            h = Of(System.Text.Encoding.UTF8.GetBytes(name), h);
            h = Of(bytes, h);
        }
        return h;
    }
}
