using System.Numerics;
using System.Text.Json.Serialization;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Content;

/// <summary>
/// interiors.json: the three houses a firefighter can enter (one per interior scene) and the interior levels
/// played in them. A house is drawn in its own metres: x to the right of the front door, z into the house, the
/// floor at y 0.
/// </summary>
public sealed record InteriorsFileDef
{
    /// <summary>The furniture the houses may use, each with the box it fills (the model kit draws it).</summary>
    public IReadOnlyList<FurnitureShapeDef> Furniture { get; init; } = [];
    public IReadOnlyList<HouseDef> Houses { get; init; } = [];
    public IReadOnlyList<InteriorLevelDef> Levels { get; init; } = [];
}

/// <summary>One furnished house on one floor: its rooms, walls, doorways and furniture.</summary>
public sealed record HouseDef
{
    /// <summary>The interior scene this house is built in ("InteriorScene1"...).</summary>
    public required string Scene { get; init; }
    public string Name { get; init; } = "";
    /// <summary>Outer size: width (x), wall height (y) and depth (z); the outer walls run round it.</summary>
    public required Vector3 Size { get; init; }
    public IReadOnlyList<RoomDef> Rooms { get; init; } = [];
    /// <summary>Inner walls, each a straight run along x or z; the outer walls come from the size.</summary>
    public IReadOnlyList<WallDef> Walls { get; init; } = [];
    /// <summary>Gaps cut out of the walls where one room opens into another.</summary>
    public IReadOnlyList<DoorwayDef> Doorways { get; init; } = [];
    public IReadOnlyList<FurnitureDef> Furniture { get; init; } = [];
    /// <summary>The front door the firefighter came in by, on the front wall (z 0).</summary>
    public required Vector3 FrontDoor { get; init; }
}

/// <summary>A room: a floor rectangle from <c>min</c> to <c>max</c> (x, z), its floor and wall colours.</summary>
public sealed record RoomDef
{
    public required string Id { get; init; }
    public string Name { get; init; } = "";
    public required Vector3 Min { get; init; }
    public required Vector3 Max { get; init; }
    public Color Floor { get; init; } = Color.Hex("#9a7a5a");
    public Color Wall { get; init; } = Color.Hex("#e8dcc4");
}

/// <summary>A wall from <c>a</c> to <c>b</c> on the floor; it runs along x or along z.</summary>
public sealed record WallDef
{
    public required Vector3 A { get; init; }
    public required Vector3 B { get; init; }
}

/// <summary>A doorway: a gap of <c>width</c> centred on <c>p</c>, which lies on a wall.</summary>
public sealed record DoorwayDef
{
    public required string Id { get; init; }
    public required Vector3 P { get; init; }
    public float Width { get; init; } = 1.1f;
}

/// <summary>
/// One kind of furniture: the box it fills about its origin, front towards +z. Pieces no taller than
/// <see cref="FlatHeight"/> (rugs) are walked over; the rest block the way and the spray.
/// </summary>
public sealed record FurnitureShapeDef
{
    public const float FlatHeight = 0.1f;

    public required string Id { get; init; }
    public required Vector3 Min { get; init; }
    public required Vector3 Max { get; init; }

    [JsonIgnore]
    public bool IsFlat => Max.Y - Min.Y <= FlatHeight;
}

/// <summary>A piece of furniture from the catalogue; it blocks the way and the spray.</summary>
public sealed record FurnitureDef
{
    public required string Model { get; init; }
    public required Vector3 P { get; init; }
    public float Yaw { get; init; }
}

/// <summary>
/// One interior level: the part of a street level played inside its house. It is found by its fire count, which
/// is the street level's, so the count is unique within a scene.
/// </summary>
public sealed record InteriorLevelDef
{
    public required string Id { get; init; }
    /// <summary>The scene the level is played in; the street level's interior flag opens it.</summary>
    public required string Scene { get; init; }
    /// <summary>The id of the street level whose house this is.</summary>
    public required string Street { get; init; }
    [JsonPropertyName("TotalFire")]
    public int TotalFire { get; init; }
    [JsonPropertyName("TotalInjuredCharacter")]
    public int TotalInjuredCharacter { get; init; }
    /// <summary>Health per second lost while standing in one of this level's fires.</summary>
    public float FireDamage { get; init; } = 6f;
    [JsonPropertyName("PlayerSpawnPos")]
    public required PoseDef PlayerSpawnPos { get; init; }
    /// <summary>Where the injured are handed over: the volume by the front door.</summary>
    [JsonPropertyName("InteriorEndPoint")]
    public required VolumeDef InteriorEndPoint { get; init; }
    public IReadOnlyList<FireDef> Fires { get; init; } = [];
    [JsonPropertyName("InjuredNPC")]
    public IReadOnlyList<InjuredDef> InjuredNPC { get; init; } = [];
    [JsonPropertyName("DoorBreakForInterior")]
    public IReadOnlyList<InteriorDoorDef> DoorBreakForInterior { get; init; } = [];
}

/// <summary>A door to break, standing in one of the house's doorways; <c>angleX</c> is the camera's pitch while breaking it.</summary>
public sealed record InteriorDoorDef
{
    public required string Id { get; init; }
    public required string Doorway { get; init; }
    /// <summary>Which side of the doorway the door faces (the side the firefighter comes from): 1 towards +x or +z, -1 the other way.</summary>
    public int Facing { get; init; } = -1;
    [JsonPropertyName("AngleX")]
    public float AngleX { get; init; } = 32f;
}
