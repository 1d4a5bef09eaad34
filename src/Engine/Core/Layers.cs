namespace FireRescue.Engine;

/// <summary>
/// The 32 numbered physics layers and their names. The table is fixed content of the game, like the
/// editor's layer list, so it is shared by every runtime.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Fire = 10;
    public const int TrafficStop = 11;
    public const int RoadBarrier = 12;
    public const int Vehicle = 13;
    public const int Traffic = 14;
    public const int Building = 15;
    public const int People = 16;
    public const int Props = 17;
    public const int Door = 18;
    public const int Debris = 19;
    public const int Layer23 = 23;

    private static readonly string[] Names = BuildNames();

    private static string[] BuildNames()
    {
        var n = new string[32];
        for (int i = 0; i < 32; i++) n[i] = "";
        n[Default] = "Default";
        n[1] = "TransparentFX";
        n[IgnoreRaycast] = "Ignore Raycast";
        n[Water] = "Water";
        n[UI] = "UI";
        n[Ground] = "Ground";
        n[Player] = "Player";
        n[Fire] = "Fire";
        n[TrafficStop] = "TrafficStop";
        n[RoadBarrier] = "roadbarrier";
        n[Vehicle] = "Vehicle";
        n[Traffic] = "Traffic";
        n[Building] = "Building";
        n[People] = "People";
        n[Props] = "Props";
        n[Door] = "Door";
        n[Debris] = "Debris";
        return n;
    }

    /// <summary>Layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (Names[i].Length > 0 && Names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of a layer number; unnamed layers give the empty string.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>Bit mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int l = NameToLayer(name);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    /// <summary>Bit mask of layer numbers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    public const int AllLayers = ~0;
}
