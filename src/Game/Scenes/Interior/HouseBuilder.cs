using System.Numerics;
using FireRescue.Engine;
using FireRescue.Engine.Physics;
using FireRescue.Engine.Rendering;
using FireRescue.Game.Content;
using FireRescue.Game.Interior;
using FireRescue.Game.Models;

namespace FireRescue.Game.Scenes.Interior;

/// <summary>
/// Builds a house from its data: the floors of its rooms, the walls with their doorways (solid, and cut down by
/// the camera's <see cref="WallCutaway"/> when they stand in the view), the furniture, the front door with its exit sign,
/// warm lamp light on the floors and the yard outside.
/// </summary>
public static class HouseBuilder
{
    private static readonly Color Skirting = Color.Hex("#5a4634");
    private static readonly Color Yard = Color.Hex("#3d4a34");
    private static readonly Color LampPool = new(255, 196, 120, 30);

    public static GameObject Build(Scene scene, InteriorGeometry geo)
    {
        var house = geo.House;
        var root = scene.CreateObject("House");

        // The yard round the house in four strips, none under the floors: software GL shades every pixel it covers.
        const float Reach = 20f;
        var sx = house.Size.X;
        var sz = house.Size.Z;
        foreach (var (name, x0, z0, x1, z1) in new[]
        {
            ("YardFront", -Reach, -Reach, sx + Reach, 0f), ("YardBack", -Reach, sz, sx + Reach, sz + Reach),
            ("YardLeft", -Reach, 0f, 0f, sz), ("YardRight", sx, 0f, sx + Reach, sz),
        })
        {
            var yard = new GameObject(name, root.Transform) { Layer = Layers.Ground };
            yard.Transform.Position = new Vector3((x0 + x1) / 2f, -0.06f, (z0 + z1) / 2f);
            var y = yard.AddComponent<MeshRenderer>();
            y.Color = Yard;
            y.Offset = Matrix4x4.CreateScale(x1 - x0, 0.1f, z1 - z0);
        }

        var floors = new GameObject("Floors", root.Transform);
        foreach (var room in house.Rooms)
        {
            var go = new GameObject("Floor_" + room.Id, floors.Transform) { Layer = Layers.Ground };
            var size = room.Max - room.Min;
            go.Transform.Position = new Vector3(room.Min.X + size.X / 2f, -0.02f, room.Min.Z + size.Z / 2f);
            var m = go.AddComponent<MeshRenderer>();
            m.Color = room.Floor;
            m.Offset = Matrix4x4.CreateScale(size.X, 0.04f, size.Z);
        }

        var walls = new GameObject("Walls", root.Transform);
        var cutaway = new List<MeshRenderer>();
        int n = 0;
        foreach (var w in geo.WallBoxes)
        {
            // On the props layer: the spray lands on them, but the camera does not pull in before them, since they are cut away instead.
            var go = new GameObject("Wall" + n++, walls.Transform) { Layer = Layers.Props };
            go.Transform.Position = w.Center;
            var m = go.AddComponent<MeshRenderer>();
            m.Color = WallColour(geo, w);
            m.Offset = Matrix4x4.CreateTranslation(0, 0.5f, 0) * Matrix4x4.CreateScale(w.Size);
            cutaway.Add(m);
            // The lintels over the doorways are above every head; only walls down to the floor stop the body.
            if (w.Center.Y > 0.01f) continue;
            Solid(go, w);
            var skirt = go.AddComponent<MeshRenderer>();
            skirt.Color = Skirting;
            skirt.Offset = Matrix4x4.CreateScale(w.Size.X + 0.02f, 0.12f, w.Size.Z + 0.02f) * Matrix4x4.CreateTranslation(0, 0.06f, 0);
        }

        var furniture = new GameObject("Furniture", root.Transform);
        n = 0;
        foreach (var f in house.Furniture)
        {
            var shape = geo.Shape(f.Model)!;
            var go = new GameObject(f.Model + "_" + n++, furniture.Transform) { Layer = Layers.Props };
            go.Transform.Position = f.P with { Y = 0 };
            go.Transform.Rotation = Rotations.Yaw(f.Yaw);
            go.AddComponent<ModelRenderer>().Model = FurnitureModels.Get(f.Model);
            if (shape.IsFlat) continue;
            var box = go.AddComponent<BoxCollider>();
            box.Size = shape.Max - shape.Min;
            box.Center = (shape.Max + shape.Min) / 2f;
            if (f.Model is "floor_lamp" or "nightstand") LightPool(go.Transform, f.Model == "floor_lamp" ? 2.0f : 1.3f);
        }

        var door = FrontDoor(root.Transform, house);
        var cut = root.AddComponent<WallCutaway>();
        cut.Walls = cutaway.ToArray();
        cut.InTheWayHidden = [door.GameObject];
        return root;
    }

    /// <summary>
    /// The wall's body: a box, with round ends at the doorways, so a firefighter who walks at a doorway a little
    /// off its middle slides round the jamb into it instead of stopping dead against a corner.
    /// </summary>
    private static void Solid(GameObject go, InteriorGeometry.WallBox w)
    {
        float r = InteriorGeometry.WallThickness / 2f;
        float length = w.AlongX ? w.Size.X : w.Size.Z;
        float cutStart = w.JambAtStart ? r : 0f, cutEnd = w.JambAtEnd ? r : 0f;
        float body = length - cutStart - cutEnd;
        if (body > 0.01f)
        {
            var box = go.AddComponent<BoxCollider>();
            float shift = (cutStart - cutEnd) / 2f;
            box.Size = w.AlongX ? new Vector3(body, w.Size.Y, w.Size.Z) : new Vector3(w.Size.X, w.Size.Y, body);
            box.Center = w.AlongX ? new Vector3(shift, w.Size.Y / 2f, 0) : new Vector3(0, w.Size.Y / 2f, shift);
        }
        foreach (var (jamb, sign) in new[] { (w.JambAtStart, -1f), (w.JambAtEnd, 1f) })
        {
            if (!jamb) continue;
            var end = sign * (length / 2f - r);
            var round = go.AddComponent<SphereCollider>();
            round.Radius = r;
            round.Center = w.AlongX ? new Vector3(end, 1f, 0) : new Vector3(0, 1f, end);
        }
    }

    /// <summary>A wall takes the colour of the room on its inner side (the +x or +z side for inner walls).</summary>
    private static Color WallColour(InteriorGeometry geo, InteriorGeometry.WallBox w)
    {
        var s = geo.House.Size;
        var probe = w.Center;
        if (w.AlongX) probe.Z += probe.Z >= s.Z - 0.01f ? -0.3f : 0.3f;
        else probe.X += probe.X >= s.X - 0.01f ? -0.3f : 0.3f;
        return geo.RoomAt(probe)?.Wall ?? Color.Hex("#e0d6c0");
    }

    /// <summary>The warm pool a lamp throws on the floor around it.</summary>
    private static void LightPool(Transform lamp, float diameter)
    {
        var go = new GameObject("LightPool", lamp);
        go.Transform.LocalPosition = new Vector3(0, 0.012f, 0);
        var pool = go.AddComponent<MeshRenderer>();
        pool.Primitive = Primitive.Cylinder;
        pool.Emissive = true;
        pool.Color = LampPool;
        pool.Offset = Matrix4x4.CreateScale(diameter, 0.005f, diameter);
    }

    /// <summary>The way out: the front door, shut behind the firefighter, with a green exit sign over it.</summary>
    private static ModelRenderer FrontDoor(Transform root, HouseDef house)
    {
        var go = new GameObject("FrontDoor", root) { Layer = Layers.Door };
        go.Transform.Position = house.FrontDoor with { Y = 0, Z = InteriorGeometry.WallThickness / 2f + 0.02f };
        var model = go.AddComponent<ModelRenderer>();
        model.Model = PropModels.Door(Color.Hex("#6a2a22"));
        var sign = new GameObject("ExitSign", go.Transform);
        sign.Transform.LocalPosition = new Vector3(0, 2.35f, 0.04f);
        var s = sign.AddComponent<MeshRenderer>();
        s.Emissive = true;
        s.Color = Color.Hex("#2ed15a");
        s.Offset = Matrix4x4.CreateScale(0.7f, 0.22f, 0.04f);
        return model;
    }
}
