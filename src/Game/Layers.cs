using FireRescue.Engine;

namespace FireRescue.Game;

/// <summary>
/// The game's physics layers: the engine's numbered layers with the names our scene data carries. The table is
/// fixed content, like an editor's layer list, so it is shared by every runtime. Game code says
/// <c>Layers.Ground</c> and finds this class before the engine's (it is in an enclosing namespace).
/// </summary>
public static class Layers
{
    public const int Default = Engine.Layers.Default;
    public const int IgnoreRaycast = Engine.Layers.IgnoreRaycast;
    public const int Water = Engine.Layers.Water;
    public const int UI = Engine.Layers.UI;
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
    /// <summary>The traffic cars' layer, left unnamed as in the scene data.</summary>
    public const int Layer23 = 23;

    public const int AllLayers = Engine.Layers.AllLayers;

    public static readonly LayerNames Names = new LayerNames()
        .Name(Ground, "Ground")
        .Name(Player, "Player")
        .Name(Fire, "Fire")
        .Name(TrafficStop, "TrafficStop")
        .Name(RoadBarrier, "roadbarrier")
        .Name(Vehicle, "Vehicle")
        .Name(Traffic, "Traffic")
        .Name(Building, "Building")
        .Name(People, "People")
        .Name(Props, "Props")
        .Name(Door, "Door")
        .Name(Debris, "Debris");

    /// <summary>Layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Names.NameToLayer(name);

    /// <summary>Name of a layer number; unnamed layers give the empty string.</summary>
    public static string LayerToName(int layer) => Names.LayerToName(layer);

    /// <summary>Bit mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] names) => Names.GetMask(names);

    /// <summary>Bit mask of layer numbers.</summary>
    public static int Mask(params int[] layers) => Engine.Layers.Mask(layers);
}
