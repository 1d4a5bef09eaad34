/*
 * Assembles the model of each building kind from boxes and wedges. Build picks the method by kind,
 * and the cache behind Get runs it once per distinct spec and shares the result, so a method may
 * depend on nothing but its spec. The body is centred on the origin and sized by s.Width and
 * s.Depth. Door-side details go through FacadeFrame.At, which takes a distance across the facade,
 * a height and a distance out from the wall (negative is into the building), so they follow the
 * side the door is on.
 */
using System.Numerics;
using FireRescue.Engine.Rendering;

namespace FireRescue.Game.Models;

public static partial class BuildingModels
{
    private static readonly Color RoofTiles = Color.Hex("#8c3b2c");
    private static readonly Color DoorWood = Color.Hex("#6e4426");

    // A house: walls, a pitched roof whose ridge runs along the door facade, a chimney and a front door with a step.
    private static ModelDef House(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        // The plinth stands 0.05 m outside the walls on each side, more than the 0.015 m by which
        // the walls_side box sticks out, so it stays visible all round.
        b.Box("plinth", new Vector3(0, 0.2f, 0), new Vector3(s.Width + 0.1f, 0.4f, s.Depth + 0.1f), Palette.Concrete);
        Walls(b, s, 0, s.Height, "windows", s.Color);
        // A house 8 m deep gets a roof 3.36 m high; beyond 12 m of depth the height stays at 5.04
        // m.
        float roofH = MathF.Min(f.Depth, 12f) * 0.42f;
        // The wedge's ridge runs along its Z; a quarter turn past the facade yaw lays it along the facade.
        b.Part("roof", Primitive.Wedge, new Vector3(0, s.Height + roofH / 2f, 0), new Vector3(f.Depth + 0.7f, roofH, f.Width + 0.5f), RoofTiles,
            new Vector3(0, f.Yaw + 90f, 0), "roof", new Vector2(Repeats(f.Width), 2));
        // The chimney spans 0.25 to 1.15 of the roof height, so its foot is buried in the slope
        // and its top clears the ridge.
        var chimney = f.At(-f.Width * 0.3f, s.Height + roofH * 0.7f, -f.Depth * 0.3f);
        b.Box("chimney", chimney, new Vector3(0.6f, roofH * 0.9f, 0.6f), Color.Hex("#9a4a36"));
        // Entrance and BlockedAtStreet use the same DoorAcross, which keeps the door, the point
        // outside it and the unlit windows around it in line.
        float across = DoorAcross(s, f);
        Door(b, f, across, 1.0f, 2.1f, DoorWood);
        b.Box("step", f.At(across, 0.12f, 0.35f), new Vector3(1.5f, 0.24f, 0.7f), Palette.Concrete, f.Euler());
        return b.Build();
    }

    // A corner shop: shop windows and an awning on the ground floor, flats above, a flat roof.
    private static ModelDef Shop(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        const float ground = 3.2f;
        Walls(b, s, 0, s.Height, "windows", s.Color);
        // The walls carry windows down to the ground; this 0.08 m panel, its back against the
        // wall, covers those of the ground floor.
        b.Box("shopfront", f.At(0, ground / 2f, 0.04f), new Vector3(f.Width - 0.2f, ground, 0.08f), Palette.White, f.Euler(), "shopfront",
            new Vector2(Repeats(f.Width), 1));
        var awning = Color.Lerp(s.Color, Color.Hex("#2f7a4a"), 0.8f);
        b.Box("awning", f.At(0, ground + 0.05f, 0.65f), new Vector3(f.Width - 0.4f, 0.08f, 1.3f), awning, f.Euler(18f));
        b.Box("sign", f.At(0, ground + 0.6f, 0.08f), new Vector3(f.Width * 0.7f, 0.6f, 0.1f), Palette.White, f.Euler());
        // The band's front lies 0.14 m out and the sign's 0.13 m, so the band shows by a
        // centimetre.
        b.Box("sign_band", f.At(0, ground + 0.6f, 0.12f), new Vector3(f.Width * 0.6f, 0.18f, 0.04f), awning, f.Euler());
        FlatRoof(b, s, s.Height);
        // The unit starts 0.35 m above the wall top, below the roof slab's surface at 0.425 m, so
        // no gap shows under it.
        b.Box("roof_unit", f.At(f.Width * 0.25f, s.Height + 0.8f, -f.Depth * 0.6f), new Vector3(1.4f, 0.9f, 1.0f), Palette.Steel, f.Euler());
        return b.Build();
    }

    // A block of flats: a tall window grid, a stair house on the roof and a canopy over the entrance.
    private static ModelDef Flats(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        b.Box("plinth", new Vector3(0, 0.5f, 0), new Vector3(s.Width + 0.08f, 1.0f, s.Depth + 0.08f), Palette.Concrete.Scale(0.85f));
        // The window grid starts above the 1 m plinth. BuildLitWindows uses the same 1 m for
        // flats, so change both together or the lit panes slip off the windows.
        Walls(b, s, 1.0f, s.Height - 1.0f, "windows", s.Color);
        FlatRoof(b, s, s.Height);
        b.Box("stair_house", f.At(-f.Width * 0.2f, s.Height + 1.3f, -f.Depth * 0.5f), new Vector3(3f, 2.2f, 3f), s.Color.Scale(0.9f), f.Euler());
        // The literal 0 must match what DoorAcross gives for flats, since Entrance relies on that
        // value.
        Door(b, f, 0, 1.6f, 2.3f, Palette.Glass);
        b.Box("canopy", f.At(0, 2.7f, 0.8f), new Vector3(3.2f, 0.15f, 1.6f), Palette.Concrete, f.Euler());
        b.Box("entrance_step", f.At(0, 0.1f, 0.6f), new Vector3(2.6f, 0.2f, 1.2f), Palette.Concrete, f.Euler());
        return b.Build();
    }

    // A school: long brick storeys, an entrance porch with a sign board, and a flag.
    private static ModelDef School(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        Walls(b, s, 0, s.Height, "brick", s.Color);
        FlatRoof(b, s, s.Height);
        b.Box("porch", f.At(0, 1.9f, 0.9f), new Vector3(5.0f, 3.8f, 1.8f), Palette.OffWhite, f.Euler());
        b.Box("porch_roof", f.At(0, 3.95f, 1.0f), new Vector3(5.6f, 0.3f, 2.2f), Palette.Concrete, f.Euler());
        // Placed on the porch's front face, 1.8 m out, not on the building's wall.
        b.Box("entrance", f.At(0, 1.2f, 1.82f), new Vector3(2.2f, 2.4f, 0.06f), Palette.Glass, f.Euler());
        // The sign spans 4.25 to 5.35 m, just above the porch roof's top at 4.1 m. These heights
        // are fixed, so the wall has to be at least 5.35 m high to back it.
        b.Box("sign", f.At(0, 4.8f, 0.1f), new Vector3(6.0f, 1.1f, 0.14f), Color.Hex("#1f4f8a"), f.Euler());
        b.Box("sign_band", f.At(0, 4.8f, 0.18f), new Vector3(5.2f, 0.3f, 0.04f), Palette.White, f.Euler());
        var flag = f.At(f.Width * 0.42f, 0, 3.0f);
        b.Box("flagpole", flag + new Vector3(0, 4.5f, 0), new Vector3(0.1f, 9f, 0.1f), Palette.Chrome);
        // Half the flag's 1.2 m width is added along the facade, so its edge, not its middle,
        // meets the pole.
        b.Box("flag", flag + new Vector3(0, 8.4f, 0) + f.Tangent * 0.6f, new Vector3(1.2f, 0.8f, 0.03f), Palette.FireRed, f.Euler());
        return b.Build();
    }

    // A warehouse: a big shed with a shallow roof, two roller doors and a side door.
    private static ModelDef Warehouse(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        // One plain box without a window texture, which is why BuildLitWindows returns null for
        // warehouses.
        b.Box("walls", new Vector3(0, s.Height / 2f, 0), new Vector3(s.Width, s.Height, s.Depth), s.Color);
        b.Box("plinth", new Vector3(0, 0.4f, 0), new Vector3(s.Width + 0.06f, 0.8f, s.Depth + 0.06f), Palette.Concrete);
        float roofH = MathF.Min(f.Depth, 30f) * 0.12f;
        b.Part("roof", Primitive.Wedge, new Vector3(0, s.Height + roofH / 2f, 0), new Vector3(f.Depth + 0.5f, roofH, f.Width + 0.4f), Color.Hex("#6a7077"),
            new Vector3(0, f.Yaw + 90f, 0), "roof", new Vector2(Repeats(f.Width), 2));
        b.Box("window_band", f.At(0, s.Height - 1.0f, 0.02f), new Vector3(f.Width - 1f, 0.9f, 0.05f), Palette.White, f.Euler(), "windows",
            new Vector2(Repeats(f.Width), 1));
        // Taking 1.8 m off the height puts the frame's top 1.6 m below the wall top, just under
        // the window band, which reaches down 1.45 m.
        float doorW = MathF.Min(4.5f, f.Width * 0.28f), doorH = MathF.Min(4.8f, s.Height - 1.8f);
        for (int i = 0; i < 2; i++)
        {
            // Both doors are shifted by 0.08 of the width to make room for the side door: at 20 m
            // they sit at -5.6 and 2.4, and the side door at 7.6.
            float across = (i == 0 ? -1 : 1) * f.Width * 0.2f - f.Width * 0.08f;
            b.Box($"roller_frame_{i}", f.At(across, doorH / 2f + 0.1f, 0.02f), new Vector3(doorW + 0.4f, doorH + 0.2f, 0.06f), Palette.DarkSteel, f.Euler());
            b.Box($"roller_door_{i}", f.At(across, doorH / 2f, 0.06f), new Vector3(doorW, doorH, 0.05f), Palette.Steel.Scale(1.15f), f.Euler());
        }
        Door(b, f, DoorAcross(s, f), 1.0f, 2.1f, Palette.DarkSteel);
        return b.Build();
    }

    // The fire station: red brick, two tall bay doors, a drill tower at the back and a sign over the bays.
    private static ModelDef FireStation(BuildingSpec s)
    {
        var b = new ModelBuilder(IdOf(s.Kind)).Shadow(MathF.Max(s.Width, s.Depth) * 0.6f);
        var f = new FacadeFrame(s);
        Walls(b, s, 0, s.Height, "brick", s.Color);
        FlatRoof(b, s, s.Height);
        // The 1.6 m left above the bays holds the sign, whose top is 1.05 m over the doors.
        float bayW = MathF.Min(4.2f, f.Width * 0.3f), bayH = MathF.Min(4.6f, s.Height - 1.6f);
        for (int i = 0; i < 2; i++)
        {
            // The two offsets leave 0.7 m between the doors: a 14 m front has 4.2 m bays centred
            // at -1.75 and 3.15.
            float across = f.Width * 0.05f + (i == 0 ? -1 : 1) * (bayW / 2f + 0.35f);
            b.Box($"bay_door_{i}", f.At(across, bayH / 2f, 0.04f), new Vector3(bayW, bayH, 0.06f), Palette.OffWhite, f.Euler());
            b.Box($"bay_window_{i}", f.At(across, bayH * 0.72f, 0.08f), new Vector3(bayW - 0.4f, 0.6f, 0.03f), Palette.Glass, f.Euler());
        }
        b.Box("sign", f.At(f.Width * 0.05f, bayH + 0.7f, 0.06f), new Vector3(bayW * 2f, 0.7f, 0.1f), Palette.FireRed, f.Euler());
        Door(b, f, DoorAcross(s, f), 1.0f, 2.1f, Palette.FireRed, frame: false);
        // Half the tower's 3.2 m side is 1.6 m, so its outer faces line up with the building's
        // back corner.
        var tower = f.At(-f.Width / 2f + 1.6f, 0, -f.Depth + 1.6f);
        float towerH = s.Height * 1.9f;
        b.Box("tower", tower + new Vector3(0, towerH / 2f, 0), new Vector3(3.2f, towerH, 3.2f), s.Color, f.Euler(), "brick",
            new Vector2(1, Repeats(towerH)));
        b.Box("tower_cap", tower + new Vector3(0, towerH + 0.25f, 0), new Vector3(3.6f, 0.5f, 3.6f), Palette.Concrete, f.Euler());
        return b.Build();
    }
}
