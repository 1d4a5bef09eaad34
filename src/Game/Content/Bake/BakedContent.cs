using System.Buffers.Binary;

namespace FireRescue.Game.Content;

/// <summary>
/// The compact form of the shipped content: what the JSON files hold, in the order of the content records, with a
/// header naming the fingerprint of the files it was made from and the shape of the records it was written with.
/// Reading it costs a few milliseconds where parsing the JSON costs tens on the first load of a process; it is only
/// ever made from files that parsed, and a reader that finds other files or another shape refuses it.
/// </summary>
internal static partial class BakedContent
{
    private static ReadOnlySpan<byte> Magic => "FRCB"u8;

    /// <summary>Raised when the layout of the header or of the string table changes.</summary>
    private const int FormatVersion = 1;

    // Magic, format version, record shape, fingerprint of the source files, check of the rest.
    private const int HeaderSize = 4 + 4 + 8 + 8 + 8;

    public static byte[] Make(GameContent c, ulong sourceHash)
    {
        var w = new BakeWriter();
        Write(w, c.Town);
        Write(w, c.Levels);
        Write(w, c.Vehicles);
        Write(w, c.Characters);
        Write(w, c.Items);
        Write(w, c.Interiors);
        Write(w, c.Rewards);
        var header = new byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(8), RecordShape);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(16), sourceHash);
        byte[] all = w.ToArray(header);
        // A check of everything after the header, so a damaged byte anywhere is noticed rather than read as content.
        BinaryPrimitives.WriteUInt64LittleEndian(all.AsSpan(24), ContentHash.Of(all.AsSpan(HeaderSize)));
        return all;
    }

    /// <summary>
    /// The content in <paramref name="data"/> when it was made from files with the fingerprint
    /// <paramref name="sourceHash"/>; otherwise null and why (<paramref name="stale"/> when it is whole but made from
    /// other files or by another build).
    /// </summary>
    public static GameContent? TryRead(ReadOnlySpan<byte> data, ulong sourceHash, out string? problem, out bool stale)
    {
        stale = false;
        try
        {
            var r = new BakeReader(data);
            if (!r.Bytes(4).SequenceEqual(Magic)) throw new BakeFormatException("not a baked content file");
            if (r.Int() != FormatVersion || r.ULong() != RecordShape)
            {
                stale = true;
                problem = "written by another version of the game";
                return null;
            }
            if (r.ULong() != sourceHash)
            {
                stale = true;
                problem = "made from other content files";
                return null;
            }
            if (r.ULong() != ContentHash.Of(data[HeaderSize..])) throw new BakeFormatException("its check does not match");
            r.StringTable();
            var content = new GameContent
            {
                Town = ReadTownDef(ref r) ?? throw new BakeFormatException("no town"),
                Levels = ReadLevelsFileDef(ref r) ?? throw new BakeFormatException("no levels"),
                Vehicles = ReadVehiclesFileDef(ref r) ?? throw new BakeFormatException("no vehicles"),
                Characters = ReadCharactersFileDef(ref r) ?? throw new BakeFormatException("no characters"),
                Items = ReadItemsFileDef(ref r) ?? throw new BakeFormatException("no items"),
                Interiors = ReadInteriorsFileDef(ref r) ?? throw new BakeFormatException("no interiors"),
                Rewards = ReadRewardsDef(ref r) ?? throw new BakeFormatException("no rewards"),
            };
            if (!r.AtEnd) throw new BakeFormatException("bytes left over after the content");
            problem = null;
            return content;
        }
        catch (BakeFormatException e)
        {
            problem = "damaged (" + e.Message + ")";
            return null;
        }
    }
}
