namespace FireRescue.Engine;

/// <summary>
/// Names of the 32 layers, as a game declares them: the engine's reserved names first, then the game's own
/// (<c>new LayerNames().Name(8, "Ground")</c>). Lookups go both ways; unnamed layers have the empty name.
/// </summary>
public sealed class LayerNames
{
    private readonly string[] _names = new string[Layers.Count];

    public LayerNames()
    {
        Array.Fill(_names, "");
        _names[Layers.Default] = "Default";
        _names[Layers.TransparentFX] = "TransparentFX";
        _names[Layers.IgnoreRaycast] = "Ignore Raycast";
        _names[Layers.Water] = "Water";
        _names[Layers.UI] = "UI";
    }

    /// <summary>Names a layer; a name may belong to one layer only.</summary>
    public LayerNames Name(int layer, string name)
    {
        if (layer is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
        ArgumentException.ThrowIfNullOrEmpty(name);
        int other = NameToLayer(name);
        if (other >= 0 && other != layer) throw new ArgumentException($"layer {other} is already named '{name}'", nameof(name));
        _names[layer] = name;
        return this;
    }

    /// <summary>Layer number of a name, or -1 when no layer has that name.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < Layers.Count; i++)
            if (_names[i].Length > 0 && _names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of a layer number; unnamed layers give the empty string.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Layers.Count ? _names[layer] : "";

    /// <summary>Bit mask of the named layers; unknown names are skipped.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int l = NameToLayer(name);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
