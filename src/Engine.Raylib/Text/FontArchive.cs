using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace FireRescue.Engine.Raylib;

/// <summary>Pulls font files out of the font package's assembly without loading it as code.</summary>
/// <remarks>
/// The assembly keeps every asset in one manifest resource, "!AvaloniaResources": an int32 index length,
/// then (int32 version, int32 count, count × (length-prefixed UTF-8 name, int32 offset, int32 size)),
/// then the asset bytes, with offsets counted from the end of the index.
/// </remarks>
public static class FontArchive
{
    /// <summary>Name of the manifest resource that holds the assets.</summary>
    public const string ResourceName = "!AvaloniaResources";

    /// <summary>Reads one asset (for example "/Assets/Inter-Regular.ttf") from the assembly at <paramref name="dllPath"/>; null when absent.</summary>
    public static byte[]? ReadAsset(string dllPath, string assetName)
    {
        byte[] resource = ReadManifestResource(File.ReadAllBytes(dllPath), ResourceName)
            ?? throw new InvalidDataException($"{dllPath} has no resource {ResourceName}");
        return FindAsset(resource, assetName);
    }

    /// <summary>Bytes of a named manifest resource in a PE image, or null.</summary>
    public static byte[]? ReadManifestResource(byte[] image, string name)
    {
        using var pe = new PEReader(new MemoryStream(image, writable: false));
        MetadataReader md = pe.GetMetadataReader();
        CorHeader cor = pe.PEHeaders.CorHeader ?? throw new InvalidDataException("not a managed assembly");
        foreach (ManifestResourceHandle h in md.ManifestResources)
        {
            ManifestResource res = md.GetManifestResource(h);
            if (!res.Implementation.IsNil || md.GetString(res.Name) != name)
                continue;
            PEMemoryBlock block = pe.GetSectionData(cor.ResourcesDirectory.RelativeVirtualAddress);
            BlobReader reader = block.GetReader((int)res.Offset, block.Length - (int)res.Offset);
            int length = reader.ReadInt32();
            return reader.ReadBytes(length);
        }
        return null;
    }

    /// <summary>Looks one asset up in the resource's index.</summary>
    public static byte[]? FindAsset(byte[] resource, string assetName)
    {
        using var reader = new BinaryReader(new MemoryStream(resource, writable: false), Encoding.UTF8);
        int indexLength = reader.ReadInt32();
        long dataStart = 4L + indexLength;
        reader.ReadInt32(); // format version; the layout we read has held across versions
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            int offset = reader.ReadInt32();
            int size = reader.ReadInt32();
            if (name != assetName)
                continue;
            if (offset < 0 || size < 0 || dataStart + offset + size > resource.Length)
                throw new InvalidDataException($"asset {assetName} points outside the resource");
            return resource.AsSpan((int)(dataStart + offset), size).ToArray();
        }
        return null;
    }

    /// <summary>Names of all assets in the resource, for diagnostics.</summary>
    public static IReadOnlyList<string> ListAssets(byte[] resource)
    {
        using var reader = new BinaryReader(new MemoryStream(resource, writable: false), Encoding.UTF8);
        reader.ReadInt32();
        reader.ReadInt32();
        int count = reader.ReadInt32();
        var names = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            names.Add(reader.ReadString());
            reader.ReadInt32();
            reader.ReadInt32();
        }
        return names;
    }
}
