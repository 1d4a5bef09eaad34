using System.Buffers.Binary;
using FireRescue.Engine.Navigation;

namespace FireRescue.Game.Content;

/// <summary>
/// The town's walkable area kept as bytes beside the compact content (walkable.bake), so a start reads it in a few
/// milliseconds instead of baking a million cells. Keyed by the content files and by the builds of the game and
/// the engine, whose code decides the footprints and the baking: a bake from other files or another build is
/// worked out again, a damaged one too after one line.
/// </summary>
public static class WalkableCache
{
    public const string FileName = "walkable.bake";

    private static ReadOnlySpan<byte> Magic => "FRWA"u8;

    // Magic, key, check of the rest.
    private const int HeaderSize = 4 + 8 + 8;

    /// <summary>What the shipped area was last read from: a bake's path, or "baked now".</summary>
    public static string LastSource { get; private set; } = "";

    /// <summary>The key of an area made from content with this fingerprint by this build of the game and the engine.</summary>
    internal static ulong Key(ulong contentHash)
    {
        Span<byte> ids = stackalloc byte[40];
        BinaryPrimitives.WriteUInt64LittleEndian(ids, contentHash);
        typeof(TownGeometry).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids[8..]);
        typeof(NavArea).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(ids[24..]);
        return ContentHash.Of(ids);
    }

    /// <summary>The walkable area of the shipped town: from a bake when one is at hand, else baked and kept.</summary>
    public static NavArea LoadShipped()
    {
        // Loading the shipped content first is what sets its fingerprint.
        var town = new TownGeometry(GameContent.Shipped.Town);
        var area = Load(() => town.Nav, Key(ContentCache.ShippedHash), ContentCache.Places(FileName), ContentCache.Kept(FileName),
            ContentCache.Log, out string source);
        LastSource = source;
        return area;
    }

    internal static NavArea Load(Func<NavArea> bake, ulong key, IReadOnlyList<string> readFrom, string? keep, Action<string> log, out string source)
    {
        var area = BakeFiles.ReadFirst(readFrom, (ReadOnlySpan<byte> data, out string? problem, out bool stale) =>
            TryRead(data, key, out problem, out stale), log, out string? from);
        if (area != null)
        {
            source = from!;
            return area;
        }
        area = bake();
        source = "baked now";
        if (keep != null) BakeFiles.Keep(keep, Make(area, key), log);
        return area;
    }

    internal static byte[] Make(NavArea area, ulong key)
    {
        byte[] body = area.ToBytes();
        var data = new byte[HeaderSize + body.Length];
        Magic.CopyTo(data);
        BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(4), key);
        BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(12), ContentHash.Of(body));
        body.CopyTo(data.AsSpan(HeaderSize));
        return data;
    }

    internal static NavArea? TryRead(ReadOnlySpan<byte> data, ulong key, out string? problem, out bool stale)
    {
        stale = false;
        if (data.Length < HeaderSize || !data[..4].SequenceEqual(Magic))
        {
            problem = "damaged (not a walkable area bake)";
            return null;
        }
        if (BinaryPrimitives.ReadUInt64LittleEndian(data[4..]) != key)
        {
            stale = true;
            problem = "made from other content or by another build";
            return null;
        }
        var body = data[HeaderSize..];
        if (BinaryPrimitives.ReadUInt64LittleEndian(data[12..]) != ContentHash.Of(body))
        {
            problem = "damaged (its check does not match)";
            return null;
        }
        try
        {
            problem = null;
            return NavArea.FromBytes(body);
        }
        catch (InvalidDataException e)
        {
            problem = "damaged (" + e.Message + ")";
            return null;
        }
    }
}
